using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The context line of the betting panels: the game type picked, the session the bet will carry and, where the service
/// offers its rates, what the game pays.
/// </summary>
internal static class BetContext
{
    /// <summary>
    /// The line for a betting panel on <paramref name="panel"/>'s screen. The game goes by the name its tile carries,
    /// as the service lists it, and by the client's own name until the list has come.
    /// </summary>
    public static string Describe(View panel)
    {
        var code = ManageBettingPanel.ANkNUmber;
        var game = panel.Screen?.Find<PannaGetAPi>()?.NameOf(code)
            ?? (GameTypes.TryGet(code, out var type) ? type.PannaName : "");
        var session = ManageBettingPanel.openclose switch
        {
            1 => "Open session",
            2 => "Close session",
            _ => "",
        };
        var rate = GameRates.RateText(ManageBettingPanel.ANkNUmber);
        return string.Join(" · ", new[] { game, session, rate }.Where(part => part.Length > 0));
    }
}
