namespace Service.Tests.Support;

/// <summary>Bets that race for the same money, each sent through a service of its own (or the same one, again).</summary>
internal static class BetRace
{
    /// <summary>
    /// Rounds of a fresh player with ₹1000 whose ₹600 bets all leave at once, one through each of
    /// <paramref name="racers"/>: exactly one is accepted, and every one of the services then shows ₹400 and one bet.
    /// </summary>
    public static async Task AssertExactlyOneIsAcceptedAsync(IReadOnlyList<TestService> racers, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            var (token, _) = await racers[0].NewPlayerAsync(deposit: 1000);
            using var start = new Barrier(racers.Count);
            var bets = racers.Select((service, i) => Task.Run(async () =>
            {
                start.SignalAndWait();
                return await service.BetAsync(token, 7, 1, 1, (600, i % 10));
            }));

            var replies = await Task.WhenAll(bets);

            Assert.Single(replies, r => r.GetProperty("status").GetInt32() == 1);
            foreach (var service in racers.Distinct())
            {
                Assert.Equal(new Balances(400, 0, 0), await service.BalancesAsync(token));
                Assert.Equal(1, await service.BidCountAsync(token));
            }
        }
    }
}
