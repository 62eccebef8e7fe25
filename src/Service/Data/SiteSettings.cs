using System.Data.Common;
using System.Diagnostics;

namespace Service.Data;

/// <summary>
/// The operator's contacts and limits as every service sees them: read again from the store once the copy in hand is
/// older than <paramref name="lifetime"/>, so that "admin contact" reaches every running service within that time.
/// A store that does not answer leaves the copy in hand in use.
/// </summary>
internal sealed class SiteSettings(Store store, SiteProfile first, TimeSpan lifetime)
{
    private Snapshot current = new(first, Stopwatch.GetTimestamp());

    public SiteProfile Current
    {
        get
        {
            var held = Volatile.Read(ref current);
            if (Stopwatch.GetElapsedTime(held.ReadAt) < lifetime)
            {
                return held.Profile;
            }
            try
            {
                using var db = store.Read();
                var fresh = new Snapshot(SiteProfile.Load(db), Stopwatch.GetTimestamp());
                Volatile.Write(ref current, fresh);
                return fresh.Profile;
            }
            catch (Exception e) when (e is DbException or InvalidOperationException)
            {
                return held.Profile;
            }
        }
    }

    private sealed record Snapshot(SiteProfile Profile, long ReadAt);
}
