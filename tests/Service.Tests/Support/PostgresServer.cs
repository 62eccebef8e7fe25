using Npgsql;

namespace Service.Tests.Support;

/// <summary>
/// The PostgreSQL server named by MATKA_TEST_POSTGRES (a superuser's connection string; .ci/run starts a throwaway
/// cluster and sets it). Each test store gets a database of its own there, dropped when the store is disposed.
/// </summary>
internal static class PostgresServer
{
    public const string Variable = "MATKA_TEST_POSTGRES";

    public static string? Connection => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    public static string SkipReason =>
        $"{Variable} is not set, so there is no PostgreSQL server to run these tests against (.ci/run starts one and sets it).";

    private static readonly Lazy<NpgsqlDataSource> Admin = new(() => NpgsqlDataSource.Create(Connection ??
        throw new InvalidOperationException(SkipReason)));

    /// <summary>Creates an empty database and returns its name and a connection string to it with a small pool.</summary>
    public static async Task<(string Name, string Connection)> CreateDatabaseAsync()
    {
        var name = "matka_test_" + Guid.NewGuid().ToString("N");
        await using (var command = Admin.Value.CreateCommand($"CREATE DATABASE {name}"))
        {
            await command.ExecuteNonQueryAsync();
        }
        var builder = new NpgsqlConnectionStringBuilder(Connection) { Database = name, MaxPoolSize = 8 };
        return (name, builder.ConnectionString);
    }

    public static async Task DropDatabaseAsync(string name)
    {
        await using var command = Admin.Value.CreateCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
        await command.ExecuteNonQueryAsync();
    }
}
