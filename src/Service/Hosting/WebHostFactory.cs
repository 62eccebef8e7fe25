using Service.Endpoints;
using Service.Gateway;

namespace Service.Hosting;

/// <summary>Builds the web host: Kestrel with small request limits, quiet logs unless asked, every endpoint mapped.</summary>
internal static class WebHostFactory
{
    private const long MaxRequestBytes = 256 * 1024;

    public static WebApplication Build(ServiceOptions options, ServiceContext context)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        // Failures inside a request are answered with a refusal; the console still tells the developer about them.
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole();
        builder.Logging.SetMinimumLevel(options.VerboseLogging ? LogLevel.Information : LogLevel.Error);
        var app = builder.Build();
        SignInEndpoints.Map(app, context);
        RegistrationEndpoints.Map(app, context);
        WalletEndpoints.Map(app, context);
        MarketEndpoints.Map(app, context);
        BetEndpoints.Map(app, context);
        FundsEndpoints.Map(app, context);
        PayoutDetailEndpoints.Map(app, context);
        HistoryEndpoints.Map(app, context);
        ContactEndpoints.Map(app, context);
        GatewayEndpoints.Map(app, context);
        return app;
    }
}
