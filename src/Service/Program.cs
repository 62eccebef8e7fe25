using Service.Admin;
using Service.Hosting;

namespace Service;

internal static class Program
{
    private const string DefaultUrls = "http://127.0.0.1:5080";

    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "admin")
        {
            return AdminCli.Run(new CommandLine(args[1..]));
        }
        var line = new CommandLine(args);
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
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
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
    }

    private static bool IsLoopback(string urls) => urls.Split(';').All(u =>
        Uri.TryCreate(u.Replace("*", "0.0.0.0").Replace("+", "0.0.0.0"), UriKind.Absolute, out var uri) &&
        (uri.IsLoopback || uri.Host == "localhost"));
}
