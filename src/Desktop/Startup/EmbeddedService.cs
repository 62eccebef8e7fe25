using System.Net;
using System.Net.Sockets;
using Client;
using Platform.Diagnostics;
using Service.Domain;
using Service.Hosting;

namespace Desktop.Startup;

/// <summary>
/// The local service run inside the app, started beside the window rather than before it: its address is fixed up
/// front, and requests wait for it (<see cref="ServiceReadyTransport"/>). A service that fails to start leaves the
/// app running offline, with one line on standard error and the details in the developer log.
/// </summary>
public sealed class EmbeddedService : IDisposable
{
    private readonly Task<BettingService?> starting;

    private EmbeddedService(Uri siteRoot, Task<BettingService?> starting, Task<string?> problem)
    {
        SiteRoot = siteRoot;
        this.starting = starting;
        StartProblem = problem;
    }

    public Uri SiteRoot { get; }

    /// <summary>Completes when the service listens (null) or has failed to start (the reason, one line).</summary>
    public Task<string?> StartProblem { get; }

    /// <param name="codes">Where the service's one-time passwords reach the app's own screen, beside the console line.</param>
    public static EmbeddedService Start(string dataFolder, ILog log, Action<string, Exception> failed, LocalCodeInbox? codes = null)
    {
        var siteRoot = new Uri($"http://127.0.0.1:{FreeLoopbackPort()}/");
        log.Info("Starting the local service with its data in " + dataFolder);
        // The embedded service is a demo: it draws each market's results itself at the open and close times.
        // On loopback every request comes from this app: request-rate limits would tell nobody apart, and their timers
        // would wake the idle app; the lockouts against guessing stay.
        var options = new ServiceOptions
        {
            DataDirectory = dataFolder, DemoAutoDraw = true, Urls = siteRoot.AbsoluteUri.TrimEnd('/'), Limits = AbuseLimits.Embedded,
            InProcessOtpSink = codes is null ? null : new InboxOtpSink(codes),
        };
        var problem = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = Task.Run(async () =>
        {
            try
            {
                var service = await BettingService.StartAsync(options).ConfigureAwait(false);
                problem.SetResult(null);
                return service;
            }
            catch (Exception error)
            {
                var line = OneLine(error);
                failed(line, error);
                problem.SetResult(line);
                return null;
            }
        });
        return new EmbeddedService(siteRoot, starting, problem.Task);
    }

    /// <summary>Stops the service, waiting for a start still under way; a fault while stopping is only logged by the caller.</summary>
    public void Dispose()
    {
        if (starting.GetAwaiter().GetResult() is { } service) service.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static string OneLine(Exception error)
    {
        var message = error.Message.ReplaceLineEndings(" ").Trim();
        return message.Length == 0 ? error.GetType().Name : message;
    }

    // A port taken from the system and given back at once: the service binds it a moment later.
    private static int FreeLoopbackPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
