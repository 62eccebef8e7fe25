using System.Net;
using Service.Tests.Support;

namespace Service.Tests.Replies;

/// <summary>
/// The bare lists have no status to refuse in: a store that fails must not pass for one that holds no markets, no UPI
/// ids or no rates, or the app would wipe what it shows.
/// </summary>
public abstract class ListFailureTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : ListFailureTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : ListFailureTests(stores), IClassFixture<PostgresFixture>;

    [StoreTheory]
    [InlineData("market.php", "markets")]
    [InlineData("GetUpi.php", "upi_accounts")]
    [InlineData("gamerates.php", "game_rates")]
    public async Task A_list_the_store_cannot_read_is_answered_as_a_failure_not_as_an_empty_list(string path, string table)
    {
        await using var service = await stores.OwnAsync();
        var healthy = await StatusAsync(service, path);

        await service.Data.WriteAsync(db => db.Execute($"ALTER TABLE {table} RENAME TO {table}_away"));
        var broken = await StatusAsync(service, path);

        Assert.Equal(HttpStatusCode.OK, healthy.Status);
        Assert.NotEqual("[]", healthy.Body);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "[]"), broken);
    }

    private static async Task<(HttpStatusCode Status, string Body)> StatusAsync(TestService service, string path)
    {
        using var content = new FormUrlEncodedContent([]);
        using var reply = await service.Http.PostAsync(path, content);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }
}
