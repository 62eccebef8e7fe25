using Platform.Input;

namespace Client.Tests.BetFlow;

/// <summary>Enter presses the main button of the panel in use: "Place bet" on the grid, "Generate" then "Submit" on the number entry.</summary>
public sealed class EnterKeyTests
{
    private static string Accepted => "[{\"status\":1,\"verfiy\":1,\"wallet\":1400,\"WinAmount\":12.5,\"UnclearWallet\":3,\"message\":\"ok\"}]";

    [Fact]
    public void Enter_in_a_grid_box_places_the_grid_bet()
    {
        var lobby = OnGame(2);
        lobby.SetAmount("12", "20");
        lobby.App.Type("BetInputcontainer/5/BetAmount", "10");

        lobby.App.Host.Input.KeyDown(Key.Enter);

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal("{\"bets\":[{\"value\":10,\"index\":5},{\"value\":20,\"index\":12}]}", bet.Field("SelectBtn"));
    }

    [Fact]
    public void Enter_in_the_entry_generates_and_with_no_field_focused_submits_the_chosen_numbers()
    {
        var lobby = PanaOfTenPoints();

        lobby.App.Host.Input.KeyDown(Key.Enter);
        Assert.True(lobby.App.Visible("EnterDigitActive"));
        Assert.Empty(lobby.Bets);
        Assert.Null(lobby.App.Host.Focus.Owner); // the numbers are on show: the keyboard is handed back

        lobby.App.Host.Input.KeyDown(Key.Enter);
        var bet = Assert.Single(lobby.Bets);
        Assert.Equal("80", bet.Field("amount"));
        Assert.Equal("6", bet.Field("panna"));
    }

    [Fact]
    public void Enter_after_removing_a_chosen_number_sends_what_is_left_rather_than_generating_again()
    {
        var lobby = PanaOfTenPoints();
        lobby.App.Host.Input.KeyDown(Key.Enter);
        lobby.App.Advance(1);

        lobby.App.Tap("EnterDigitConatiner/0");
        lobby.App.Advance(0.2);
        lobby.App.Host.Input.KeyDown(Key.Enter);

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal("70", bet.Field("amount"));
    }

    /// <summary>The lobby on market 1's open session with the panel of <paramref name="game"/> up and a bet reply waiting.</summary>
    private static BetLobby OnGame(int game)
    {
        var lobby = BetLobby.Open();
        lobby.App.Transport.Reply("betplace.php", 200, Accepted);
        lobby.OpenMarket(1);
        lobby.PickGame(game);
        return lobby;
    }

    /// <summary>The number entry with the pana 123 typed at 10 points a number, nothing generated yet.</summary>
    private static BetLobby PanaOfTenPoints()
    {
        var lobby = OnGame(6);
        lobby.App.Type("inputField", "123");
        lobby.App.Type("inputFieldPoint", "10");
        return lobby;
    }
}
