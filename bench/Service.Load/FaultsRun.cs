namespace Service.Load;

/// <summary>
/// N clients betting, withdrawing and reading for a fixed time while the service is killed with SIGKILL at random
/// moments and started again. Every bet and withdrawal carries a key of its own (number and amount), so at the end
/// each accepted one must be in the database, none that was refused may be, none may be there twice, and every
/// player's balance must equal the start less the stored stakes and withdrawals.
/// </summary>
internal static class FaultsRun
{
    public static async Task<string> RunAsync(Target target, int clients, TimeSpan duration)
    {
        using var service = target.NewProcess();
        var players = await Seeding.PlayersAsync(service, clients);
        var outcomes = new Outcomes();
        var kills = 0;
        using (var http = Api.Client(service.Api, clients * 2))
        {
            var api = new Api(http);
            var end = DateTime.UtcNow + duration;
            var work = players.Select(p => Task.Run(() => PlayAsync(api, p, end, outcomes)));
            var killer = Task.Run(async () =>
            {
                var random = new Random(42);
                while (DateTime.UtcNow + TimeSpan.FromSeconds(1) < end)
                {
                    await Task.Delay(TimeSpan.FromMilliseconds(random.Next(500, 2500)));
                    service.Crash();
                    kills++;
                    await service.StartAsync();
                }
            });
            await Task.WhenAll(work.Append(killer));
        }
        service.Stop();
        using var db = Seeding.Open(service);
        var bets = Seeding.Query(db, "SELECT player_id, number, amount_paise FROM bids WHERE game_code = 2 AND player_id >= $first",
            r => (r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)), ("$first", players.Min(p => p.Id)));
        var withdrawals = Seeding.Query(db, "SELECT player_id, amount_paise FROM withdrawals WHERE player_id >= $first",
            r => (r.GetInt64(0), r.GetInt64(1)), ("$first", players.Min(p => p.Id)));
        var missing = outcomes.AcceptedBets.Keys.Count(k => !bets.Contains(k)) +
                      outcomes.AcceptedWithdrawals.Keys.Count(k => !withdrawals.Contains(k));
        var phantom = bets.Count(k => !outcomes.AcceptedBets.ContainsKey(k) && !outcomes.UnknownBets.ContainsKey(k)) +
                      withdrawals.Count(k => !outcomes.AcceptedWithdrawals.ContainsKey(k) && !outcomes.UnknownWithdrawals.ContainsKey(k));
        var doubled = bets.Count - bets.Distinct().Count() + withdrawals.Count - withdrawals.Distinct().Count();
        var (count, broken) = Ledger.Check(db, players);
        var accepted = outcomes.AcceptedBets.Count + outcomes.AcceptedWithdrawals.Count;
        var ok = missing == 0 && phantom == 0 && doubled == 0 && broken == 0;
        return $"faults    {target.Name,-8} {clients} clients {duration.TotalSeconds:0} s, {kills} kill -9 + restart: " +
               $"accepted {accepted} ({outcomes.AcceptedWithdrawals.Count} withdrawals), refused {outcomes.RefusedBets.Count + outcomes.RefusedWithdrawals.Count}, " +
               $"unanswered {outcomes.UnknownBets.Count + outcomes.UnknownWithdrawals.Count}, reads {outcomes.Reads}; " +
               $"missing {missing}, phantom {phantom}, doubled {doubled}, balances off {broken}/{count}: invariant {(ok ? "holds" : "BROKEN")}";
    }

    private static async Task PlayAsync(Api api, Player player, DateTime end, Outcomes outcomes)
    {
        var random = new Random((int)player.Id);
        for (long bet = 0, withdrawal = 0; DateTime.UtcNow < end;)
        {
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
