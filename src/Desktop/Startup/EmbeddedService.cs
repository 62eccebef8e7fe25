using System.Net;
using System.Net.Sockets;
using Client;
using Platform.Diagnostics;
using Service.Domain;
using Service.Hosting;

namespace Desktop.Startup;

/// <summary>
/// The local service run inside the app, started once the window shows its first frame rather than before it: its
/// address is fixed up front, and requests wait for it (<see cref="ServiceReadyTransport"/>); a request sent sooner
/// starts it at once. A service that fails to start leaves the app running offline, with one line on standard error
/// and the details in the developer log.
/// </summary>
public sealed class EmbeddedService : IDisposable
{
    private readonly ServiceOptions options;
    private readonly Action<string, Exception> failed;
    private readonly TaskCompletionSource<string?> problem = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lazy<Task> stopping;
    private readonly Lock gate = new();
    private Task<BettingService?>? starting;
    private bool closed;

    private EmbeddedService(Uri siteRoot, ServiceOptions options, Action<string, Exception> failed)
    {
        SiteRoot = siteRoot;
        this.options = options;
        this.failed = failed;
        stopping = new Lazy<Task>(() => Task.Run(StopAsync));
    }

    public Uri SiteRoot { get; }

    /// <param name="codes">Where the service's one-time passwords reach the app's own screen, beside the console line.</param>
    public static EmbeddedService Prepare(string dataFolder, ILog log, Action<string, Exception> failed, LocalCodeInbox? codes = null)
    {
        var siteRoot = new Uri($"http://127.0.0.1:{FreeLoopbackPort()}/");
        log.Info("Starting the local service with its data in " + dataFolder);
        // The embedded service is a demo: it draws each market's results itself at the open and close times.
        // On loopback every request comes from this app: request-rate limits would tell nobody apart, and their timers
        // would wake the idle app; the lockouts against guessing stay. One player signs in at a time: one hashing
        // thread, not half the machine's cores.
        var options = new ServiceOptions
        {
            DataDirectory = dataFolder, DemoAutoDraw = true, Urls = siteRoot.AbsoluteUri.TrimEnd('/'), Limits = AbuseLimits.Embedded,
            HashThreads = 1,
            InProcessOtpSink = codes is null ? null : new InboxOtpSink(codes),
        };
        return new EmbeddedService(siteRoot, options, failed);
    }

    /// <summary>Starts the service on a worker, once; after <see cref="BeginStop"/> it is not started any more.</summary>
    public void Begin()
    {
        lock (gate)
        {
            if (starting is null && !closed) starting = Task.Run(StartAsync);
        }
    }

    private async Task<BettingService?> StartAsync()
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
    }

    /// <summary>
    /// Starts the service if it was not yet, and completes when it listens (null) or has failed to start (the reason,
    /// one line).
    /// </summary>
    public Task<string?> WhenStarted()
    {
        Begin();
        return problem.Task;
    }

    /// <summary>
    /// Stops the service on a worker, so the window can close meanwhile: the requests in flight are answered, nothing
    /// else is waited for. A service never started is not started now.
    /// </summary>
    public Task BeginStop() => stopping.Value;

    /// <summary>Stops the service, waiting for a start still under way; a fault while stopping is only logged by the caller.</summary>
    public void Dispose() => BeginStop().GetAwaiter().GetResult();

    private async Task StopAsync()
    {
        Task<BettingService?>? started;
        lock (gate)
        {
            closed = true;
            started = starting;
        }
        if (started is null)
        {
            problem.TrySetResult("the app is closing");
            return;
        }
        if (await started.ConfigureAwait(false) is { } service) await service.DisposeAsync().ConfigureAwait(false);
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
