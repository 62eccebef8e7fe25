using System.Runtime.InteropServices;
using Service.Admin;
using Service.Hosting;

namespace Service;

internal static class Program
{
    private const string DefaultUrls = "http://127.0.0.1:5080";

    private static readonly string[] KnownOptions = ["urls", "data", "demo-draw", "verbose", "demo-password", "help"];

    private static readonly string Usage = $"""
        usage: Service [--urls URLS] [--data DIR] [--demo-draw] [--verbose] [--demo-password PASSWORD]
               Service admin COMMAND ... [--data DIR]   (Service admin --help lists the commands)
          --urls   listening address, default {DefaultUrls}
          --data   data folder, default {DefaultDataDirectory.Path}
        """;

    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "admin")
        {
            return AdminCli.Run(new CommandLine(args[1..]));
        }
        var line = new CommandLine(args);
        if (line.Flag("help") || line.Positional.Count > 0 || line.Names.Except(KnownOptions).FirstOrDefault() is not null)
        {
            Console.Error.WriteLine(Usage);
            return line.Flag("help") ? 0 : 2;
        }
        var urls = line.Value("urls") ?? DefaultUrls;
        if (!IsLoopback(urls))
        {
            Console.Error.WriteLine($"Warning: {urls} is reachable from other machines.");
        }
        var options = new ServiceOptions
        {
            Urls = urls,
            DataDirectory = line.Value("data") ?? DefaultDataDirectory.Path,
            DemoAutoDraw = line.Flag("demo-draw"),
            VerboseLogging = line.Flag("verbose"),
            DemoPlayerPassword = line.Value("demo-password") ?? new ServiceOptions().DemoPlayerPassword,
        };
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await using var service = await BettingService.StartAsync(options, stop.Token);
        Console.WriteLine($"Betting service at {service.SiteRoot} (data in {Path.GetFullPath(options.DataDirectory)}). Ctrl+C stops it.");
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;

        // A stop signal ends the wait above; disposing the service then closes the port and the database cleanly.
        void OnSignal(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.Cancel();
        }
    }

    private static bool IsLoopback(string urls) => urls.Split(';').All(u =>
        Uri.TryCreate(u.Replace("*", "0.0.0.0").Replace("+", "0.0.0.0"), UriKind.Absolute, out var uri) &&
        (uri.IsLoopback || uri.Host == "localhost"));
}
