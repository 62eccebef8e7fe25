using System.Net.Sockets;
using Npgsql;
using Service.Data;
using Service.Data.Schema;
using Service.Domain;
using Service.Seed;

namespace Service.Hosting;

/// <summary>
/// Connects to a PostgreSQL database and creates its tables and seed on first start. What stops the start (a server
/// that cannot be reached, a refused sign-in, a missing database, a layout from a newer service) ends it with one
/// line that names the server, the database and the user, never the password.
/// </summary>
internal static class PostgresStorage
{
    public static (Store Store, SiteProfile Site) Prepare(string connection, ServiceOptions options, PasswordHasher hasher)
    {
        var target = Target.Parse(connection);
        DataFolder.Prepare(options.DataDirectory, databaseFile: null);
        var source = NpgsqlDataSource.Create(target.ConnectionString);
        try
        {
            using (var db = PostgresStore.Open(source))
            {
                SchemaUpgrade.Run(db, seed: () => Seeder.Run(db, new ServiceClock(options.Clock), hasher, options.DemoPlayerPassword));
                var site = SiteProfile.Load(db);
                // Writers keep their connections; half the pool stays for reads.
                var writers = Math.Clamp(options.PostgresWriters, 1, Math.Max(1, target.PoolSize / 2));
                return (new PostgresStore(source, writers), site);
            }
        }
        catch (Exception e) when (e is NpgsqlException or SocketException or TimeoutException)
        {
            source.Dispose();
            throw new ServiceStartException(Explain(e, target), e);
        }
        catch (NewerLayoutException e)
        {
            source.Dispose();
            throw new ServiceStartException($"{target}: {e.Message} Start the newer service, or use another database.", e);
        }
        catch (MissingLayoutException e)
        {
            source.Dispose();
            throw new ServiceStartException($"{target}: {e.Message} Put back a backup, or use another database.", e);
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    private static string Explain(Exception e, Target target) => (e as PostgresException)?.SqlState switch
    {
        "28P01" or "28000" => $"PostgreSQL refused the sign-in to {target} (check the user name and the password).",
        "3D000" => $"{target} does not exist; create it first (createdb).",
        "42501" => $"The user may not create the service's tables in {target}.",
        "53300" => $"{target} takes no more connections (max_connections is reached).",
        _ => $"Cannot use {target}: {e.Message.ReplaceLineEndings(" ")}",
    };

    /// <summary>The connection string with the service's defaults, and a description of it that holds no secret.</summary>
    internal sealed record Target(string ConnectionString, string Description, int PoolSize)
    {
        public static Target Parse(string connection)
        {
            NpgsqlConnectionStringBuilder builder;
            try
            {
                builder = new NpgsqlConnectionStringBuilder(connection);
            }
            catch (ArgumentException e)
            {
                // The message names the keyword at fault, not the text around it, so no password slips out.
                throw new ServiceStartException($"The PostgreSQL connection string cannot be read: {e.Message}", e);
            }
            catch (KeyNotFoundException e)
            {
                // What an unknown keyword with an empty value ("Bogus=") raises, naming nothing.
                throw new ServiceStartException("The PostgreSQL connection string cannot be read: it holds a keyword PostgreSQL does not know.", e);
            }
            if (string.IsNullOrEmpty(builder.Host))
            {
                throw new ServiceStartException("The PostgreSQL connection string names no Host.");
            }
            builder.ApplicationName ??= "matka-service";
            // The service sends the same few statements over and over and leaves no session state behind: prepared
            // once per connection they cost less, and a connection handed back needs no reset.
            if (!builder.ContainsKey("Max Auto Prepare"))
            {
                builder.MaxAutoPrepare = 64;
            }
            if (!builder.ContainsKey("No Reset On Close"))
            {
                builder.NoResetOnClose = true;
            }
            var database = builder.Database ?? builder.Username ?? "(default)";
            return new Target(builder.ConnectionString, $"the PostgreSQL database {database} on {builder.Host}:{builder.Port} as {builder.Username ?? "(default user)"}",
                builder.MaxPoolSize);
        }

        public override string ToString() => Description;
    }
}
