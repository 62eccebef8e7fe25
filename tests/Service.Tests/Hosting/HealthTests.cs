/*
 * Checks the health reply in three states of one running service: store intact, store broken,
 * store repaired. The abstract class holds the test, and each nested class runs it on one kind of
 * store through its fixture. HealthAsync makes the request, checks that the body is JSON and
 * returns status and body as a pair, so the states can be compared whole.
 */
using System.Net;
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>"GET /healthz" tells a load balancer whether this service's store answers.</summary>
public abstract class HealthTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : HealthTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : HealthTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task It_answers_200_while_the_store_answers_and_503_while_it_does_not()
    {
        await using var service = await stores.OwnAsync();
        // A SQLite store has no connection string, so null tells the two kinds apart.
        var kind = service.Store.Connection is null ? "sqlite" : "postgres";

        var healthy = await HealthAsync(service);
        // Renaming the table breaks queries on it while the database itself stays reachable, so
        // the check has to query the table to notice.
        await service.Data.WriteAsync(db => db.Execute("ALTER TABLE markets RENAME TO markets_away"));
        var broken = await HealthAsync(service);
        await service.Data.WriteAsync(db => db.Execute("ALTER TABLE markets_away RENAME TO markets"));
        // The same service instance must recover without a restart.
        var again = await HealthAsync(service);

        Assert.Equal((HttpStatusCode.OK, $$"""{"status":"ok","store":"{{kind}}"}"""), healthy);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, $$"""{"status":"unavailable","store":"{{kind}}"}"""), broken);
        Assert.Equal(healthy, again);
    }

    private static async Task<(HttpStatusCode, string)> HealthAsync(TestService service)
    {
        using var reply = await service.Http.GetAsync(new Uri(service.SiteRoot, "healthz"));
        var body = await reply.Content.ReadAsStringAsync();
        Assert.Equal("application/json", reply.Content.Headers.ContentType?.MediaType);
        JsonDocument.Parse(body).Dispose();
        return (reply.StatusCode, body);
    }
}
