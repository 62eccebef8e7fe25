/*
 * Measures bet throughput and then checks that the database agrees with the replies. Each player
 * loops in its own task until the shared end time, timing its bets and adding up the accepted
 * stakes. Once all tasks are done the services are stopped, and only then is the database opened
 * for the ledger check and the count of stored bids.
 */
using System.Collections.Concurrent;

namespace Service.Load;

/// <summary>N clients, each its own player, placing one-line bets back to back for a fixed time, spread over the services.</summary>
internal static class BetsRun
{
    public static async Task<string> RunAsync(Target target, int clients, TimeSpan duration)
    {
        await using var deployment = await target.DeployAsync();
        var players = await Seeding.PlayersAsync(deployment, clients);
        var times = new Latencies();
        var accepted = new ConcurrentDictionary<long, long>();
        long failed = 0;
        using (var apis = new Apis(deployment, clients * 2))
        {
            var end = DateTime.UtcNow + duration;
            await Task.WhenAll(players.Select(player => Task.Run(async () =>
            {
                // The end is tested before each bet, so one already sent still finishes and
                // counts.
                for (var k = 0; DateTime.UtcNow < end; k++)
                {
                    try
                    {
                        // Adding k moves a player's successive bets round the services, while the
                        // id staggers where players start. Each bet stakes 1 rupee on a number
                        // from 0 to 9.
                        if (Api.Accepted(await times.TimeAsync(() => apis.For(player.Id + k).BetAsync(player.Token, 1, (1, k % 10)))))
                        {
                            // Stakes are kept in paise, 100 for each one-rupee bet, which is why
                            // the sum is divided by 100 to get the number of bets.
                            accepted.AddOrUpdate(player.Id, 100, (_, v) => v + 100);
                        }
                    }
                    catch (HttpRequestException)
                    {
                        Interlocked.Increment(ref failed);
                    }
                }
            })));
        }
        deployment.Stop();
        await using var db = deployment.Open();
        var (count, broken) = Ledger.Check(db, players);
        var stored = BenchDb.Query(db, "SELECT count(*) FROM bids WHERE player_id >= @first", r => BenchDb.Long(r, 0), ("@first", players.Min(p => p.Id)))[0];
        var acceptedCount = accepted.Values.Sum() / 100;
        return $"bets      {target.Name,-12} {clients} clients: {times.Summary(duration)}; accepted {acceptedCount}, stored {stored}, " +
               $"failed {failed}; invariant {(broken == 0 && stored == acceptedCount ? "holds" : "BROKEN")} for {count} players";
    }
}
