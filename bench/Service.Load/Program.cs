using Service.Load;

// Load runs against standalone services on loopback. Usage:
//   dotnet run -c Release --project bench/Service.Load -- [bets] [logins] [paging] [faults] [restarts]
//       [--baseline PATH/Service.dll] [--service PATH/Service.dll] [--clients 32] [--seconds 10]
//       [--signing-in 30] [--bids 100000] [--stores sqlite,postgres] [--postgres CONNECTION] [--instances 2]
//       [--cluster DIR]
// restarts crashes and restarts the PostgreSQL server that .ci/pg-cluster started in DIR (--cluster) under the services.
// With --baseline every run is made against that build too (on SQLite, and on PostgreSQL when it is among the stores),
// one after the other, in this one run.
// With --stores sqlite,postgres every run is made on both stores: on PostgreSQL with --instances services on one fresh
// database of the server that --postgres (or MATKA_TEST_POSTGRES) names, a user that may create databases.
var options = Options.Parse(args);
var targets = new List<Target>();
if (options.Baseline is { } baseline)
{
    // The baseline is a build of this service that knows --no-rate-limits (any since the limits came in).
    targets.Add(new Target("before", baseline, Current: true, null, 1));
}
foreach (var store in options.Stores)
{
    targets.Add(store switch
    {
        "sqlite" => new Target(options.Baseline is null ? "sqlite" : "after", options.Service, Current: true, null, 1),
        "postgres" => new Target($"postgres×{options.Instances}", options.Service, Current: true,
            options.PostgresServer ?? throw new ArgumentException($"--stores postgres needs --postgres CONNECTION or {Options.ServerVariable}"),
            options.Instances),
        _ => throw new ArgumentException($"unknown store {store}; choose sqlite or postgres"),
    });
    if (options.Baseline is { } before && targets[^1].OnPostgres)
    {
        targets.Insert(targets.Count - 1, targets[^1] with { Name = "before " + targets[^1].Name, Dll = before });
    }
}
Console.WriteLine($"{Environment.ProcessorCount} cores; {string.Join(", ", targets.Select(t => $"{t.Name}: {t.Dll}"))}");
foreach (var run in options.Runs)
{
    foreach (var target in targets)
    {
        var line = run switch
        {
            "bets" => await BetsRun.RunAsync(target, options.Clients, options.Duration),
            "logins" => await LoginsRun.RunAsync(target, options.SigningIn, options.Duration),
            "paging" => await PagingRun.RunAsync(target, options.Bids),
            "faults" => await FaultsRun.KillsAsync(target, options.Clients, options.Duration),
            "restarts" when target.OnPostgres => await FaultsRun.ServerRestartsAsync(target, options.Clients, options.Duration,
                options.Cluster ?? throw new ArgumentException("restarts needs --cluster DIR, the folder .ci/pg-cluster started the server in")),
            "restarts" => $"restarts  {target.Name,-12} (PostgreSQL only)",
            _ => throw new ArgumentException($"unknown run {run}; choose bets, logins, paging, faults or restarts"),
        };
        Console.WriteLine(line);
    }
}
