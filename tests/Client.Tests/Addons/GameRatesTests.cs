/*
 * Checks how game rates fetched from gamerates.php reach two places: the rows of the rates panel
 * and the header text of the bet panel. Each test scripts replies through AddonLobby, runs frames
 * so the lobby takes them in, then reads the views or calls Screens.BetContext.Describe. The
 * header also depends on the static fields ManageBettingPanel.ANkNUmber and openclose, which
 * outlive a test, so a test sets both before it reads the header.
 */
namespace Client.Tests.Addons;

public sealed class GameRatesTests
{
    /// <summary>
    /// Rates are per rupee staked. Three entries share panna 6 and differ in kind, so they must
    /// merge into one row.
    /// </summary>
    public const string Rates =
        "[{\"panna\":1,\"name\":\"Single Ank\",\"kind\":\"\",\"rate\":9.5}," +
        "{\"panna\":6,\"name\":\"Pana Family\",\"kind\":\"Single Pana\",\"rate\":150}," +
        "{\"panna\":6,\"name\":\"Pana Family\",\"kind\":\"Double Pana\",\"rate\":300}," +
        "{\"panna\":6,\"name\":\"Pana Family\",\"kind\":\"Triple Pana\",\"rate\":1000}]";

    [Fact]
    public void TheRatesPanelListsWhatTenRupeesWinOnEveryGame()
    {
        var lobby = new AddonLobby("gamerates", t => t.Reply("gamerates.php", 200, Rates));
        lobby.App.Frame();
        Assert.Single(lobby.App.Requests("gamerates.php"));

        lobby.App.Tap("AccountTab");
        lobby.App.Frame();
        lobby.App.Tap("LinkGameRates");
        lobby.App.Frame();
        Assert.True(lobby.App.Visible("GameRatesPanel"));
        var rows = lobby.App.View("RatesContainer").Children.Select(r => r.GetLabels().Select(l => l.Text).ToArray()).ToList();
        // 10 × 9.5 = 95. A game with a single rate and no kind gets two labels.
        Assert.Equal(["Single Ank", "10 → 95"], rows[0]);
        // The merged row spans its lowest and highest win, 10 × 150 to 10 × 1000, and a third
        // label spells out each kind.
        Assert.Equal(["Pana Family", "10 → 1500–10000", "Single Pana 1500 · Double Pana 3000 · Triple Pana 10000"], rows[1]);
    }

    [Fact]
    public void TheBetPanelsHeaderShowsItsGamesRate()
    {
        var lobby = new AddonLobby("gamerates", t => t.Reply("gamerates.php", 200, Rates));
        ManageBettingPanel.ANkNUmber = 1;
        ManageBettingPanel.openclose = 1;
        lobby.App.Frame();
        Assert.Equal("Single Ank · Open session · 10 → 95", Screens.BetContext.Describe(lobby.App.View("RatesContainer")));
        // The table has no entry for game 2, so its header ends after the session.
        ManageBettingPanel.ANkNUmber = 2;
        Assert.Equal("Jodi · Open session", Screens.BetContext.Describe(lobby.App.View("RatesContainer")));
    }

    /// <summary>
    /// Three different rates are queued, one for each expected request: 9.5 at lobby start, 8 on
    /// opening the rates panel, 9 on picking a market. The text shown therefore tells which reply
    /// is in use.
    /// </summary>
    [Fact]
    public void ARateTheOperatorChangedShowsWhenThePlayerNextLooksAtTheRatesOrPicksAGame()
    {
        const string Lowered = "[{\"panna\":1,\"name\":\"Single Ank\",\"kind\":\"\",\"rate\":8}]";
        const string Raised = "[{\"panna\":1,\"name\":\"Single Ank\",\"kind\":\"\",\"rate\":9}]";
        var lobby = new AddonLobby("gamerates", t => t
            .ReplyAlways("market.php", 200, Lobby.LobbyApp.Markets((1, "Dawn", "23:59")))
            .Reply("gamerates.php", 200, Rates).Reply("gamerates.php", 200, Lowered).Reply("gamerates.php", 200, Raised));
        lobby.App.Frame();

        lobby.App.Tap("AccountTab");
        lobby.App.Frame();
        lobby.App.Tap("LinkGameRates");
        lobby.App.Frame();
        // The second frame gives the newly asked table time to replace the rates already held.
        lobby.App.Frame();
        Assert.Equal("10 → 80", lobby.App.View("RatesContainer").Children[0].GetLabels()[1].Text);

        lobby.App.Tap("GameRatesPanel/BackButton");
        lobby.App.Tap("HomeTab");
        lobby.App.Frame();
        lobby.App.Tap("MarketContainer/0/OpenMaketOpen");
        lobby.App.Frame();
        lobby.App.Frame();
        ManageBettingPanel.ANkNUmber = 1;
        ManageBettingPanel.openclose = 1;
        Assert.Equal("Single Ank · Open session · 10 → 90", Screens.BetContext.Describe(lobby.App.View("RatesContainer")));
        // Exactly three requests: returning to the home tab asks for nothing more.
        Assert.Equal(3, lobby.App.Requests("gamerates.php").Count);
    }

    /// <summary>
    /// The cases are a failed request, an object where an array is expected, and an entry whose
    /// panna is not a number. Each must leave the header without a rate and the panel without rows.
    /// </summary>
    [Theory]
    [InlineData(404, "")]
    [InlineData(200, "{\"status\":1}")]
    [InlineData(200, "[{\"panna\":\"x\"}]")]
    public void AnUnreadableTableLeavesTheHeadersAsTheyWere(int status, string body)
    {
        var lobby = new AddonLobby("gamerates", t => t.Reply("gamerates.php", status, body));
        ManageBettingPanel.ANkNUmber = 1;
        ManageBettingPanel.openclose = 2;
        lobby.App.Frame();
        Assert.Equal("Single Ank · Close session", Screens.BetContext.Describe(lobby.App.View("RatesContainer")));
        Assert.Empty(lobby.App.View("RatesContainer").Children);
    }
}
