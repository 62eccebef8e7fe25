/*
 * Starts the whole service and owns its parts until disposal. StartAsync builds them in order of
 * dependence: hash workers, store, log, context, web application, and last the optional draw loop.
 * If a step fails, it releases what exists so far and rethrows. A started instance holds the same
 * parts in its fields, and DisposeAsync shuts them down, users before the things they use. A new
 * part needs a place in both clean-up paths.
 */
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Service.Admin;
using Service.Data;
using Service.Delivery;
using Service.Domain;
using Service.Endpoints;
using Service.Logging;

namespace Service.Hosting;

/// <summary>A running betting service on its own HTTP port; dispose it to stop it.</summary>
public sealed class BettingService : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly Store store;
    private readonly HashWorkers hashWorkers;
    private readonly LineLoggerProvider log;
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Already completed when automatic draws are off, so DisposeAsync can await it without a test.
    /// </summary>
    private Task autoDraw = Task.CompletedTask;

    private BettingService(WebApplication app, Store store, HashWorkers hashWorkers, LineLoggerProvider log, Uri siteRoot)
    {
        this.app = app;
        this.store = store;
        this.hashWorkers = hashWorkers;
        this.log = log;
        SiteRoot = siteRoot;
    }

    /// <summary>The site root with a trailing slash; endpoints are under SiteRoot + "api/".</summary>
    public Uri SiteRoot { get; }

    /// <summary>
    /// Creates the data folder and database when needed, then listens until disposed. Whatever in the environment
    /// stops the start (the folder, the database file, the address) ends in a <see cref="ServiceStartException"/>.
    /// </summary>
    public static async Task<BettingService> StartAsync(ServiceOptions options, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Checked before anything is created, so a refusal here leaves nothing to clean up.
        ListenAddresses.Check(options.Urls, options.LoopbackOnly);
        var hashWorkers = new HashWorkers(options.HashThreads, options.HashThreads * 16);
        var hasher = new PasswordHasher(options.PasswordIterations, hashWorkers);
        // These start as null so that the catch block can tell how far the start got.
        Store? store = null;
        LineLoggerProvider? log = null;
        WebApplication? app = null;
        try
        {
            (store, var site) = await Task.Run(() => Storage.Prepare(options, hasher), ct);
            var file = FileLog.For(options);
            file.Prepare();
            log = new LineLoggerProvider(Console.Error, file,
                options.VerboseLogging ? LogLevel.Information : LogLevel.Warning, options.Clock);
            var context = new ServiceContext(options, store, site, hasher, OtpSender.For(options, log.CreateLogger("Service.Otp")));
            app = WebHostFactory.Build(options, context, log);
            await Listen(app, options.Urls, ct);
            // Asked for only after listening has begun, because a port chosen by the system is not
            // known earlier. With several addresses, the first becomes the site root.
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                          ?? throw new ServiceStartException("The web server reported no listening address.");
            // However many slashes the address ends in, the root ends in exactly one; without it,
            // relative paths such as "api/" may resolve wrongly once the root has a path.
            var service = new BettingService(app, store, hashWorkers, log, new Uri(address.TrimEnd('/') + "/"));
            if (options.DemoAutoDraw)
            {
                var draw = new AutoDraw(store, context.Clock);
                // Started last, when the server is already listening, so a failed start leaves no
                // draw loop running on a closed store.
                service.autoDraw = Task.Run(() => draw.RunAsync(options.AutoDrawInterval, options.Clock, service.stopping.Token));
            }
            return service;
        }
        catch
        {
            // Cancellation through the token ends here too. The application goes before the store
            // because its handlers use the store.
            if (app is not null)
            {
                await app.DisposeAsync();
            }
            if (store is not null)
            {
                await store.DisposeAsync();
            }
            log?.Dispose();
            hashWorkers.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the draw loop is stopped and awaited first, then the server, so
        // neither is still using the store when it closes. The log outlives them and can take
        // their last messages, and the token source goes only after the loop that watches it has
        // ended.
        await stopping.CancelAsync();
        await autoDraw;
        await app.StopAsync();
        await app.DisposeAsync();
        await store.DisposeAsync();
        hashWorkers.Dispose();
        log.Dispose();
        stopping.Dispose();
    }

    private static async Task Listen(WebApplication app, string urls, CancellationToken ct)
    {
        try
        {
            // A taken port arrives as an IOException wrapping AddressInUseException, so that
            // narrower filter must stay first. Exceptions of other kinds, such as a cancelled
            // start, pass through unchanged.
            await app.StartAsync(ct);
        }
        catch (IOException e) when (e.InnerException is AddressInUseException)
        {
            throw new ServiceStartException($"Cannot listen on {urls}: the address and port are already in use by another program.", e);
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"Cannot listen on {urls}: {e.Message}", e);
        }
    }
}
