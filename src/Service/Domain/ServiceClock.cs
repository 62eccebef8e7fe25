using System.Globalization;

namespace Service.Domain;

/// <summary>The one reading of "now" for the service: local wall time for the market day, UTC for expiries.</summary>
internal sealed class ServiceClock(TimeProvider provider)
{
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    public DateTime LocalNow => provider.GetLocalNow().DateTime;

    public DateOnly Today => DateOnly.FromDateTime(LocalNow);

    public long UtcMilliseconds => provider.GetUtcNow().ToUnixTimeMilliseconds();

    public string NowStamp => Stamp(LocalNow);

    /// <summary>The start of a local day, as UTC milliseconds.</summary>
    public long UtcMillisecondsAt(DateOnly day) =>
        new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(day.ToDateTime(TimeOnly.MinValue), provider.LocalTimeZone)).ToUnixTimeMilliseconds();

    /// <summary>A moment kept as UTC milliseconds, in the service's local time.</summary>
    public DateTime Local(long utcMilliseconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(utcMilliseconds), provider.LocalTimeZone).DateTime;

    public static string Stamp(DateTime local) => local.ToString(StampFormat, CultureInfo.InvariantCulture);

    public static string DateKey(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
