using Client.Screens;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Client;

/// <summary>Composes the app: the services, the two screens and the service addresses; opens the "Login" screen.</summary>
public static class ClientApp
{
    public static AppHost Create(HostServices services, ClientOptions options)
    {
        options.Apply();
        // The session token in force is taken out of every log line, under whatever key or in whatever text it arrives.
        var redacted = new RedactingLog(services.Log, () => [services.Settings.GetString("Token")]);
        var host = new AppHost(services with { Log = redacted });
        host.Http.RequestTimeout = options.RequestTimeout;
        host.Screens.Register(new LoginScreen());
        host.Screens.Register(new LobbyScreen());
        host.Screens.Open("Login");
        return host;
    }
}
