/*
 * Measures whether reading deep into a long bid history costs more than reading its start.
 * RunAsync deploys the target, seeds one player, fills the history with parallel slips, then has
 * TimePage time the first and the last page in turn and formats both as one line.
 */
namespace Service.Load;

/// <summary>One player with many bids: the first and the last page of the bid history, read one after another.</summary>
internal static class PagingRun
{
    private const int LinesPerSlip = 200;
    private const int Reads = 300;

    public static async Task<string> RunAsync(Target target, int bids)
    {
        await using var deployment = await target.DeployAsync();
        var player = (await Seeding.PlayersAsync(deployment, 1))[0];
        using var apis = new Apis(deployment, 16);
        var api = apis.For(0);
        // Integer division: 100000 bids make 500 slips of 200 lines, and a multiple of 200 is
        // placed in full.
        var slips = bids / LinesPerSlip;
        await Parallel.ForEachAsync(Enumerable.Range(0, slips), new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (_, _) =>
            await api.BetAsync(player.Token, 1, Enumerable.Range(0, LinesPerSlip).Select(i => (1L, (long)(i % 10))).ToArray()));
        // Rounds up at ten bids a page: 100000 bids end on page 10000, 95 would end on page 10.
        var lastPage = (bids + 9) / 10;
        var pages = await api.PostAsync("mybirds.php", ("verToken", player.Token), ("page", "1"));
        var total = pages.GetProperty("pagination").GetProperty("total_records").GetInt32();
        var first = await TimePage(api, player, 1);
        var last = await TimePage(api, player, lastPage);
        return $"paging    {target.Name,-12} {total} bids: page 1 p50 {first.Percentile(50):0.00} ms p99 {first.Percentile(99):0.00} ms; " +
               $"page {lastPage} p50 {last.Percentile(50):0.00} ms p99 {last.Percentile(99):0.00} ms";
    }

    private static async Task<Latencies> TimePage(Api api, Player player, int page)
    {
        // Twenty untimed reads first, so start-up costs and cold caches stay out of the
        // percentiles.
        for (var i = 0; i < 20; i++)
        {
            await api.PostAsync("mybirds.php", ("verToken", player.Token), ("page", page.ToString()));
        }
        var times = new Latencies();
        for (var i = 0; i < Reads; i++)
        {
            await times.TimeAsync(() => api.PostAsync("mybirds.php", ("verToken", player.Token), ("page", page.ToString())));
        }
        return times;
    }
}
