/*
 * Turns the load command's arguments into one immutable record that Program reads to choose
 * targets and runs. Parse first sorts the arguments into run names and name-value pairs, then
 * fills each setting from its pair or a default.
 */
using System.Globalization;

namespace Service.Load;

/// <summary>The load command's options; see Program.cs for the command line.</summary>
internal sealed record Options(
    List<string> Runs, string Service, string? Baseline, int Clients, TimeSpan Duration, int SigningIn, int Bids,
    List<string> Stores, string? PostgresServer, int Instances, string? Cluster)
{
    public const string ServerVariable = "MATKA_TEST_POSTGRES";

    public static Options Parse(string[] args)
    {
        var runs = new List<string>();
        var named = new Dictionary<string, string>();
        for (var i = 0; i < args.Length; i++)
        {
            // An option takes the next argument as its value, whatever it looks like: "bets
            // --clients 8" gives the run bets and clients = 8. A last option without a value lands
            // among the runs, where Program rejects it as unknown.
            if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length)
            {
                named[args[i][2..]] = args[++i];
            }
            else
            {
                runs.Add(args[i]);
            }
        }
        // An absent option gives the fallback; text that is no integer throws.
        int Number(string name, int fallback) => named.TryGetValue(name, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;
        return new Options(
            runs.Count > 0 ? runs : ["bets", "logins", "paging"],
            Path.GetFullPath(named.GetValueOrDefault("service") ?? Path.Combine(AppContext.BaseDirectory, "Service.dll")),
            named.TryGetValue("baseline", out var b) ? Path.GetFullPath(b) : null,
            Number("clients", 32),
            TimeSpan.FromSeconds(Number("seconds", 10)),
            Number("signing-in", 30),
            Number("bids", 100_000),
            (named.GetValueOrDefault("stores") ?? "sqlite").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList(),
            named.GetValueOrDefault("postgres") ?? Environment.GetEnvironmentVariable(ServerVariable),
            Number("instances", 2),
            named.GetValueOrDefault("cluster"));
    }
}
