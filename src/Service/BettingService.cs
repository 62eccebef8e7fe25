using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Service.Admin;
using Service.Data;
using Service.Endpoints;
using Service.Hosting;

namespace Service;

/// <summary>A running betting service on its own HTTP port; dispose it to stop it.</summary>
public sealed class BettingService : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly Database database;
    private readonly CancellationTokenSource stopping = new();
    private Task autoDraw = Task.CompletedTask;

    private BettingService(WebApplication app, Database database, Uri siteRoot)
    {
        this.app = app;
        this.database = database;
        SiteRoot = siteRoot;
    }

    /// <summary>The site root with a trailing slash; endpoints are under SiteRoot + "api/".</summary>
    public Uri SiteRoot { get; }

    /// <summary>Creates the data folder and database when needed, then listens until disposed.</summary>
    public static async Task<BettingService> StartAsync(ServiceOptions options, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var (database, context) = await Task.Run(() => Storage.Prepare(options), ct);
        var app = WebHostFactory.Build(options, context);
        await app.StartAsync(ct);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                      ?? throw new InvalidOperationException("The web host reported no listening address.");
        var service = new BettingService(app, database, new Uri(address.TrimEnd('/') + "/"));
        if (options.DemoAutoDraw)
        {
            var draw = new AutoDraw(database, context.Clock);
            service.autoDraw = Task.Run(() => draw.RunAsync(options.AutoDrawInterval, options.Clock, service.stopping.Token));
        }
        return service;
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        await autoDraw;
        await app.StopAsync();
        await app.DisposeAsync();
        database.ReleasePool();
        stopping.Dispose();
    }
}
