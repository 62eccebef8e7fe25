namespace Service.Load;

/// <summary>
/// N clients betting, withdrawing and reading for a fixed time, their requests spread over the services, while at
/// random moments a fault strikes: one service picked at random is killed with SIGKILL and started again, or the
/// PostgreSQL server under them crashes and restarts. Every bet and withdrawal carries a key of its own (number and amount), so at the end
/// each accepted one must be in the database, none that was refused may be, none may be there twice, and every
/// player's balance must equal the start less the stored stakes and withdrawals.
/// </summary>
internal static class FaultsRun
{
    /// <summary>One service (on PostgreSQL one of them, at random) is killed with SIGKILL and started again.</summary>
    public static Task<string> KillsAsync(Target target, int clients, TimeSpan duration) =>
        RunAsync("faults", "kill -9 + restart", target, clients, duration, async (deployment, random) =>
        {
            var victim = deployment.Services[random.Next(deployment.Services.Count)];
            victim.Crash();
            await victim.StartAsync();
        });

    /// <summary>
    /// The PostgreSQL server under the services is crashed (an immediate stop, recovered at the next start) and
    /// started again while the services stay up: commits in flight lose their connection at the worst moment.
    /// </summary>
    public static Task<string> ServerRestartsAsync(Target target, int clients, TimeSpan duration, string cluster) =>
        RunAsync("restarts", "PostgreSQL crash + restart", target, clients, duration, (_, _) => PostgresCluster.RestartAsync(cluster));

    private static async Task<string> RunAsync(string name, string fault, Target target, int clients, TimeSpan duration,
        Func<Deployment, Random, Task> strike)
    {
        await using var deployment = await target.DeployAsync();
        var players = await Seeding.PlayersAsync(deployment, clients);
        var outcomes = new Outcomes();
        var strikes = 0;
        using (var apis = new Apis(deployment, clients * 2))
        {
            var end = DateTime.UtcNow + duration;
            var work = players.Select(p => Task.Run(() => PlayAsync(apis, p, end, outcomes)));
            var striker = Task.Run(async () =>
            {
                var random = new Random(42);
                while (DateTime.UtcNow + TimeSpan.FromSeconds(1) < end)
                {
                    await Task.Delay(TimeSpan.FromMilliseconds(random.Next(500, 2500)));
                    await strike(deployment, random);
                    strikes++;
                }
            });
            await Task.WhenAll(work.Append(striker));
        }
        deployment.Stop();
        await using var db = deployment.Open();
        var first = players.Min(p => p.Id);
        var bets = BenchDb.Query(db, "SELECT player_id, number, amount_paise FROM bids WHERE game_code = 2 AND player_id >= @first",
            r => (BenchDb.Long(r, 0), BenchDb.Long(r, 1), BenchDb.Long(r, 2)), ("@first", first));
        var withdrawals = BenchDb.Query(db, "SELECT player_id, amount_paise FROM withdrawals WHERE player_id >= @first",
            r => (BenchDb.Long(r, 0), BenchDb.Long(r, 1)), ("@first", first));
        var missing = outcomes.AcceptedBets.Keys.Count(k => !bets.Contains(k)) +
                      outcomes.AcceptedWithdrawals.Keys.Count(k => !withdrawals.Contains(k));
        var phantom = bets.Count(k => !outcomes.AcceptedBets.ContainsKey(k) && !outcomes.UnknownBets.ContainsKey(k)) +
                      withdrawals.Count(k => !outcomes.AcceptedWithdrawals.ContainsKey(k) && !outcomes.UnknownWithdrawals.ContainsKey(k));
        var doubled = bets.Count - bets.Distinct().Count() + withdrawals.Count - withdrawals.Distinct().Count();
        var (count, broken) = Ledger.Check(db, players);
        var accepted = outcomes.AcceptedBets.Count + outcomes.AcceptedWithdrawals.Count;
        var ok = missing == 0 && phantom == 0 && doubled == 0 && broken == 0;
        return $"{name,-9} {target.Name,-12} {clients} clients {duration.TotalSeconds:0} s, {strikes} × {fault}: " +
               $"accepted {accepted} ({outcomes.AcceptedWithdrawals.Count} withdrawals), refused {outcomes.RefusedBets.Count + outcomes.RefusedWithdrawals.Count}, " +
               $"unanswered {outcomes.UnknownBets.Count + outcomes.UnknownWithdrawals.Count}, reads {outcomes.Reads}; " +
               $"missing {missing}, phantom {phantom}, doubled {doubled}, balances off {broken}/{count}: invariant {(ok ? "holds" : "BROKEN")}";
    }

    private static async Task PlayAsync(Apis apis, Player player, DateTime end, Outcomes outcomes)
    {
        var random = new Random((int)player.Id);
        for (long bet = 0, withdrawal = 0, request = player.Id; DateTime.UtcNow < end; request++)
        {
            var api = apis.For(request);
            var roll = random.Next(10);
            if (roll < 7)
            {
                // Jodi number and whole rupees make every bet of a player unique.
                var number = bet % 100;
                var rupees = bet / 100 + 1;
                bet++;
                var reply = await TryAsync(() => api.BetAsync(player.Token, 2, (rupees, number)));
                Outcomes.Record(reply, (player.Id, number, rupees * 100), outcomes.AcceptedBets, outcomes.RefusedBets, outcomes.UnknownBets);
            }
            else if (roll < 8)
            {
                var rupees = 500 + withdrawal++;
                var reply = await TryAsync(() => api.WithdrawAsync(player.Token, rupees));
                Outcomes.Record(reply, (player.Id, rupees * 100), outcomes.AcceptedWithdrawals, outcomes.RefusedWithdrawals,
                    outcomes.UnknownWithdrawals);
            }
            else if (await TryAsync(() => api.WalletAsync(player.Token)) is not null)
            {
                Interlocked.Increment(ref outcomes.Reads);
            }
        }
    }

    /// <summary>True accepted, false refused, null when no answer came (the service was down or died mid-request).</summary>
    private static async Task<bool?> TryAsync(Func<Task<System.Text.Json.JsonElement>> request)
    {
        try
        {
            return Api.Accepted(await request());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            await Task.Delay(20);
            return null;
        }
    }
}
