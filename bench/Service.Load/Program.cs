using Service.Load;

// Load runs against standalone services on loopback. Usage:
//   dotnet run -c Release --project bench/Service.Load -- [bets] [logins] [paging] [faults]
//       [--baseline PATH/Service.dll] [--service PATH/Service.dll] [--clients 32] [--seconds 10]
//       [--signing-in 30] [--bids 100000]
// With --baseline every run is made against both builds, one after the other, in this one run.
var options = Options.Parse(args);
var targets = new List<Target>();
if (options.Baseline is { } baseline)
{
    targets.Add(new Target("before", baseline, Current: false));
}
targets.Add(new Target("after", options.Service, Current: true));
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
