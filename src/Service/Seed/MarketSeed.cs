using Service.Data;

namespace Service.Seed;

/// <summary>
/// Eight markets whose draw times sit around the moment of first start: three already closed, two between
/// their open and close draws, three still before their open draw.
/// </summary>
internal static class MarketSeed
{
    private static readonly (string Name, int Open, int Close)[] Layout =
    [
        ("Dawn Express", -360, -300),
        ("Lotus Morning", -240, -150),
        ("Ruby Day", -120, -20),
        ("Coral Noon", -90, 40),
        ("Amber Bazaar", -30, 90),
        ("Jade Evening", 20, 100),
        ("Onyx Night", 60, 180),
        ("Pearl Midnight", 150, 300),
    ];

    /// <summary>Draw times (minutes after midnight) for a first start at the given minute of the day.</summary>
    public static IReadOnlyList<(string Name, int Open, int Close)> Times(int nowMinute)
    {
        // Near midnight the offsets are squeezed so that every time stays within the same day.
        var past = Math.Min(1.0, Math.Max(0, nowMinute - 1) / 360.0);
        var future = Math.Min(1.0, Math.Max(0, 1438 - nowMinute) / 300.0);
        int At(int offset) => Math.Clamp(nowMinute + (int)Math.Round(offset * (offset < 0 ? past : future)), 0, 1439);
        return Layout.Select(m =>
        {
            var open = Math.Min(At(m.Open), 1438);
            var close = Math.Max(At(m.Close), open + 1);
            return (m.Name, open, close);
        }).ToList();
    }

    public static void Run(DbSession db, int nowMinute)
    {
        var id = 1;
        foreach (var (name, open, close) in Times(nowMinute))
        {
            db.Execute("INSERT INTO markets (id, name, open_minute, close_minute) VALUES (@id, @name, @open, @close)",
                ("@id", id++), ("@name", name), ("@open", open), ("@close", close));
        }
    }
}
