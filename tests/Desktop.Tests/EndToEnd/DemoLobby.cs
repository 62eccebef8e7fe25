using System.Globalization;
using Platform.Views;

namespace Desktop.Tests.EndToEnd;

/// <summary>The demo player's way into the lobby, and the lobby's lists as the player sees them.</summary>
internal static class DemoLobby
{
    /// <summary>Signs in with the password and waits until the rows, tiles and balance labels have come in.</summary>
    public static void SignIn(LiveClient app)
    {
        app.PastLoadingPanel();
        app.Type("UsermobileLogin", LocalService.DemoMobile);
        app.Type("PasswordLogin", LocalService.DemoPassword);
        app.Tap("LoginWithPassword");
        app.RunUntil(() => app.ScreenName == "Lobby");
        app.RunUntil(() =>
            MarketRows(app).Count > 0 && app.Label("Total_market") == MarketRows(app).Count.ToString(CultureInfo.InvariantCulture) &&
            app.View("PannaConatiner").Children.Count > 0 && app.Label("Total_amount") != "…");
    }

    public static List<View> MarketRows(LiveClient app) => Rows(app, "MarketContainer");

    /// <summary>The rows a list container holds, without those already on their way out.</summary>
    public static List<View> Rows(LiveClient app, string container) =>
        app.View(container).Children.Where(row => !row.IsDestroyPending).ToList();

    public static List<string> Texts(View row) => row.GetLabels().Select(label => label.Text).ToList();
}
