using System.Net;
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Replies;

/// <summary>
/// The bare lists have no status to refuse in, and the app shows a refused history page as "no data": a store that
/// fails must not pass for one that holds no markets, UPI ids, rates or history rows, or the app would show none.
/// </summary>
public abstract class ListFailureTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : ListFailureTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : ListFailureTests(stores), IClassFixture<PostgresFixture>;

    [StoreTheory]
    [InlineData("market.php", "markets")]
    [InlineData("GetUpi.php", "upi_accounts")]
    [InlineData("gamerates.php", "game_rates")]
    [InlineData("depostiehis.php", "deposits")]
    [InlineData("withdrawlhis.php", "withdrawals")]
    [InlineData("mybirds.php", "bids")]
    public async Task A_list_the_store_cannot_read_is_answered_as_unavailable_not_as_an_empty_one(string path, string table)
    {
        await using var service = await stores.OwnAsync();
        var token = await service.SignInDemoAsync();
        var healthy = await StatusAsync(service, path, token);

        await service.Data.WriteAsync(db => db.Execute($"ALTER TABLE {table} RENAME TO {table}_away"));
        var (status, body) = await StatusAsync(service, path, token);

        Assert.Equal(HttpStatusCode.OK, healthy.Status);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        // The body keeps the endpoint's shape, for a reader that looks at it all the same.
        Assert.Equal(path.EndsWith("his.php") || path == "mybirds.php" ? JsonValueKind.Object : JsonValueKind.Array, body.ValueKind);
    }

    [StoreFact]
    public async Task A_refusal_the_player_can_act_on_stays_a_refusal()
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();

        using var content = new FormUrlEncodedContent([new("verToken", token), new("page", "0")]);
        using var reply = await service.Http.PostAsync("mybirds.php", content);

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    private static async Task<(HttpStatusCode Status, JsonElement Body)> StatusAsync(TestService service, string path, string token)
    {
        using var content = new FormUrlEncodedContent([new("verToken", token), new("page", "1")]);
        using var reply = await service.Http.PostAsync(path, content);
        return (reply.StatusCode, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }
}
