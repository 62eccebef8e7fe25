namespace Client.Screens;

/// <summary>The context line of the betting panels: the game type picked and the session the bet will carry.</summary>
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
        return string.Join(" · ", new[] { game, session }.Where(part => part.Length > 0));
    }
}
