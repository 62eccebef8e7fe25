using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Service.Endpoints;
using Service.Gateway;
using Service.Logging;

namespace Service.Hosting;

/// <summary>
/// Builds the web host: Kestrel with small request limits, a bounded number of connections and short idle timeouts,
/// the rate limiter, the service's own scrubbed log, every endpoint mapped.
/// </summary>
internal static class WebHostFactory
{
    private const long MaxRequestBytes = 256 * 1024;

    public static WebApplication Build(ServiceOptions options, ServiceContext context, LineLoggerProvider log)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseUrls(options.Urls);
        var budget = options.MaxConnections ?? ConnectionBudget.FromFileLimit();
        builder.WebHost.UseSockets();
        builder.Services.AddSingleton<IConnectionListenerFactory>(services =>
            new BoundedListenerFactory(ActivatorUtilities.CreateInstance<SocketTransportFactory>(services), budget));
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = MaxRequestBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            // Idle and slow connections are closed soon, and past the budget new ones are turned away at once.
            k.Limits.MaxConcurrentConnections = budget;
            k.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(15);
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        });
        if (options.Limits.LimitsRequestRates) RequestLimits.Add(builder.Services, options.Limits);
        builder.Logging.ClearProviders();
        builder.Logging.AddProvider(log);
        builder.Logging.SetMinimumLevel(log.MinimumLevel);
        // A failed start is reported once, by the ServiceStartException that carries it.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        var app = builder.Build();
        if (options.Limits.LimitsRequestRates) app.UseRateLimiter();
        SignInEndpoints.Map(app, context);
        RegistrationEndpoints.Map(app, context);
        RecoveryEndpoints.Map(app, context);
        WalletEndpoints.Map(app, context);
        MarketEndpoints.Map(app, context);
        BetEndpoints.Map(app, context);
        FundsEndpoints.Map(app, context);
        PayoutDetailEndpoints.Map(app, context);
        HistoryEndpoints.Map(app, context);
        ContactEndpoints.Map(app, context);
        GatewayEndpoints.Map(app, context);
        NotificationEndpoints.Map(app, context);
        GameRateEndpoints.Map(app, context);
        HealthEndpoints.Map(app, context);
        return app;
    }
}
