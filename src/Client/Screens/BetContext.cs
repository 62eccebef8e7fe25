namespace Client.Screens;

/// <summary>
/// The context line of the betting panels: the game type picked, the session the bet will carry and, where the service
/// offers its rates, what the game pays.
/// </summary>
internal static class BetContext
{
    public static string Describe()
    {
        var game = GameTypes.TryGet(ManageBettingPanel.ANkNUmber, out var type) ? type.PannaName : "";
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
