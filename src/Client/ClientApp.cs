using Client.Screens;
using Platform.Hosting;

namespace Client;

/// <summary>Composes the app: the services, the two screens and the service addresses; opens the "Login" screen.</summary>
public static class ClientApp
{
    public static AppHost Create(HostServices services, ClientOptions options)
    {
        options.Apply();
        var host = new AppHost(services);
        host.Http.RequestTimeout = options.RequestTimeout;
        host.Screens.Register(new LoginScreen());
        host.Screens.Register(new LobbyScreen());
        host.Screens.Open("Login");
        return host;
    }
}
