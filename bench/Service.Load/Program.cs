using Service.Load;

// Load runs against standalone services on loopback. Usage:
//   dotnet run -c Release --project bench/Service.Load -- [bets] [logins] [paging] [faults]
//       [--baseline PATH/Service.dll] [--service PATH/Service.dll] [--clients 32] [--seconds 10]
//       [--signing-in 30] [--bids 100000] [--stores sqlite,postgres] [--postgres CONNECTION] [--instances 2]
// With --baseline every run is made against that build too (on SQLite), one after the other, in this one run.
// With --stores sqlite,postgres every run is made on both stores: on PostgreSQL with --instances services on one fresh
// database of the server that --postgres (or MATKA_TEST_POSTGRES) names, a user that may create databases.
var options = Options.Parse(args);
var targets = new List<Target>();
if (options.Baseline is { } baseline)
{
    targets.Add(new Target("before", baseline, Current: false, null, 1));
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
            "faults" => await FaultsRun.RunAsync(target, options.Clients, options.Duration),
            _ => throw new ArgumentException($"unknown run {run}; choose bets, logins, paging or faults"),
        };
        Console.WriteLine(line);
    }
}
