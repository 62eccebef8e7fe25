/*
 * Plays the submit half of a bet against a scripted transport: a slip is filled in a fresh lobby,
 * a reply for betplace.php is queued, Submit is tapped and a frame is run so the reply can land.
 * The results are then read from the static Wallet balances, the grid's amount boxes and the
 * chosen-numbers view. An accepted reply must change all three, while a refusal, a failure or a
 * reply that outlives the lobby must leave the balances alone. The reply has to be queued or held
 * before the tap, because the tap is what sends the request.
 */
using Platform.Net;

namespace Client.Tests.BetFlow;

public sealed class BetPlacementTests
{
    /// <summary>
    /// Two lines, 10 on "05" and 20 on "12", stake 30 in total; the accepted reply's wallet of 1470
    /// is the opening 1500 less that 30.
    /// </summary>
    private static BetLobby JodiSlip()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(2);
        lobby.SetAmount("05", "10");
        lobby.SetAmount("12", "20");
        return lobby;
    }

    /// <summary>The number entry's chosen-numbers view; a lobby built without the entry view gets a bare stand-in.</summary>
    private static Platform.Views.View ChosenNumbersView(BetLobby lobby)
    {
        var screen = lobby.App.Host.Screens.Current!;
        if (screen.Find<GetNumber>() is { } numbers) return numbers.EnterDigitActive;
        var view = screen.Root.Add(new Platform.Views.View("EnterDigitActive"));
        screen.Root.AddController(new GetNumber { EnterDigitActive = view });
        return view;
    }

    private static string Reply(int status, string message) =>
        $"[{{\"status\":{status},\"verfiy\":1,\"wallet\":1470,\"WinAmount\":12.5,\"UnclearWallet\":3,\"message\":\"{message}\"}}]";

    /// <summary>
    /// The empty message is a case of its own: an accepted bet with nothing to say must still take
    /// the balances and clear the slip.
    /// </summary>
    [Theory]
    [InlineData("Bet placed")]
    [InlineData("")]
    public void AnAcceptedBetTakesTheNewBalancesAndClearsTheGrid(string message)
    {
        var lobby = JodiSlip();
        var chosen = ChosenNumbersView(lobby);
        // Shown beforehand, so that finding it hidden later proves that the accepted bet closed
        // it.
        chosen.Show();
        lobby.App.Transport.Reply("betplace.php", 200, Reply(1, message));
        lobby.App.Tap("Submit");
        lobby.App.Frame();

        Assert.False(chosen.IsShown);

        // The unclear balance comes from the reply as well, so all three values are compared at
        // once.
        Assert.Equal((1470f, 12.5f, 3f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        Assert.All(lobby.Amounts, amount => Assert.Equal("", amount));
        // Clearing empties the boxes but keeps the grid: 100 rows remain and row 5 still reads
        // "05".
        Assert.Equal(100, lobby.GridRows.Count);
        Assert.Equal("05", lobby.GridNumbers[5]);
        lobby.ExpectMessage(message, 3);
    }

    /// <summary>
    /// One case is a readable refusal; the others are a reply without content, a server error, an
    /// empty array and text that is not JSON. None of them may cost the player the slip, so the
    /// amounts and the open view must survive for another try.
    /// </summary>
    [Theory]
    [InlineData(200, "[{\"status\":0,\"message\":\"Market is closed\"}]")]
    [InlineData(204, "")]
    [InlineData(500, "oops")]
    [InlineData(200, "[]")]
    [InlineData(200, "garbage")]
    public void ARefusedOrFailedBetLeavesBalancesAndAmounts(int status, string body)
    {
        var lobby = JodiSlip();
        var chosen = ChosenNumbersView(lobby);
        chosen.Show();
        lobby.App.Transport.Reply("betplace.php", status, body);
        lobby.App.Tap("Submit");
        lobby.App.Frame();

        // Only the service's refusal speaks; a failed exchange or an unreadable reply is silent.
        if (body.Contains("Market is closed")) lobby.ExpectMessage("Market is closed", 3);
        else Assert.False(lobby.App.Visible("ErrorPanel"));
        Assert.Equal((1500f, 12.5f), (Wallet.depositWallet, Wallet.winWallet));
        Assert.True(chosen.IsShown);
        Assert.Equal("10", lobby.Amounts[5]);
        Assert.Equal("20", lobby.Amounts[12]);
        lobby.ExpectNoFault();
    }

    /// <summary>
    /// The replies are used in the order they were queued, 1470 for the first bet and 1440 for the
    /// second. The final 1440 shows that the later reply overwrites the earlier one, and that a
    /// second tap is not swallowed while the first bet is still open.
    /// </summary>
    [Fact]
    public void TwoQuickSubmitsAreTwoBetsAndTheLaterReplyHasTheLastWord()
    {
        var lobby = JodiSlip();
        lobby.App.Transport.Reply("betplace.php", 200, Reply(1, "first"));
        lobby.App.Transport.Reply("betplace.php", 200,
            "[{\"status\":1,\"wallet\":1440,\"WinAmount\":12.5,\"UnclearWallet\":3,\"message\":\"second\"}]");
        lobby.App.Tap("Submit");
        lobby.App.Tap("Submit");
        lobby.App.Frame();

        Assert.Equal(2, lobby.Bets.Count);
        Assert.Equal(1440f, Wallet.depositWallet);
    }

    [Fact]
    public void AnUnansweredBetIsDroppedWithTheLobby()
    {
        var lobby = JodiSlip();
        lobby.App.Transport.Hold("betplace.php");
        lobby.App.Tap("Submit");
        // The screen changes at the end of the frame; the reply may only come once the lobby is gone.
        lobby.App.Host.Screens.Open("Login");
        lobby.App.Frame();
        lobby.App.Transport.Reply("betplace.php", 200, Reply(1, "late"));
        lobby.App.Transport.Release("betplace.php");
        // Anything the release answered is complete before the next frame, so a reply kept for the lobby would land.
        lobby.App.Host.Http.WaitForInFlight(TimeSpan.FromSeconds(5));
        lobby.App.Advance(0.1);

        // The late reply carries 1470, so a balance still at 1500 shows that it was dropped.
        Assert.Equal(1500f, Wallet.depositWallet);
    }

    [Fact]
    public void ABetSentWhileNoGameWasPickedStillCarriesItsFields()
    {
        // No market is opened and no game picked, so the statics are filled by hand and
        // BettingArrayTo is called directly; the game code then goes out as "0".
        var lobby = BetLobby.Open();
        GetNumber.FinalBettArray = ["7"];
        GetNumber.pointBet = 10;
        lobby.Slip.BettingArrayTo();

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal(HttpMethodKind.PostForm, bet.Method);
        Assert.Equal(["verToken", "SelectBtn", "market", "amount", "panna", "opneclose"], bet.Fields.Select(f => f.Key));
        Assert.Equal("0", bet.Field("panna"));
    }
}
