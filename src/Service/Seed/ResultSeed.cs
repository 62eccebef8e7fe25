using Service.Data;
using Service.Domain;

namespace Service.Seed;

/// <summary>Past results for every market, for the charts: six weeks back, and today's draws already past.</summary>
internal static class ResultSeed
{
    public const int Days = 42;

    public static void Run(DbSession db, ServiceClock clock)
    {
        var pannas = PannaTables.Any.Order().ToArray();
        var today = clock.Today;
        var now = clock.LocalNow;
        foreach (var market in Markets.All(db))
        {
            // A fixed seed keeps the demo charts the same on every fresh start; nothing is at stake here.
            var random = new Random(7919 * market.Id);
            for (var day = today.AddDays(-Days); day < today; day = day.AddDays(1))
            {
                Markets.SaveResult(db, market.Id, day, new DrawResult(Pick(random, pannas), Pick(random, pannas)));
            }
            int? open = market.OpenAt(today) <= now ? Pick(random, pannas) : null;
            int? close = open is not null && market.CloseAt(today) <= now ? Pick(random, pannas) : null;
            if (open is not null)
            {
                Markets.SaveResult(db, market.Id, today, new DrawResult(open, close));
            }
        }
    }

    private static int Pick(Random random, int[] pannas) => pannas[random.Next(pannas.Length)];
}
