using Npgsql;
using Service.Data;
using Service.Tests.Support;
using static Service.Tests.Support.CommitCutter;

namespace Service.Tests.Data;

/// <summary>
/// A COMMIT whose connection breaks leaves its outcome unknown to the service: the change may be stored or not. The
/// service finds out before it answers, so a stored bet is never answered as failed (and bet again by a player told
/// to retry), and one that was not stored is never answered as placed.
/// </summary>
public sealed class CommitOutcomeTests(PostgresFixture stores) : IClassFixture<PostgresFixture>
{
    /// <param name="stored">The connection breaks after the server committed (true), or before it got the COMMIT.</param>
    [StoreTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_bet_whose_commit_lost_its_connection_is_answered_as_it_really_ended(bool stored)
    {
        _ = stores;
        await using var store = await TestStore.CreateAsync(StoreKind.Postgres);
        var server = new NpgsqlConnectionStringBuilder(store.Connection);
        await using var cutter = new CommitCutter(server.Host!, server.Port);
        await using var service = await TestService.StartAsync(store.Through(cutter.Port), ownsStore: false);
        var (token, _) = await service.NewPlayerAsync(deposit: 500);
        cutter.Arm(stored ? Cut.AfterCommit : Cut.BeforeCommit);

        var reply = await service.BetAsync(token, 7, 1, 1, (100, 3));

        Assert.Equal(stored ? 1 : 0, reply.GetProperty("status").GetInt32());
        Assert.Equal(stored ? 1 : 0, await service.BidCountAsync(token));
        Assert.Equal(new Balances(stored ? 400 : 500, 0, 0), await service.BalancesAsync(token));
        TestService.Accepted(await service.BetAsync(token, 7, 1, 1, (100, 4)));
    }
}
