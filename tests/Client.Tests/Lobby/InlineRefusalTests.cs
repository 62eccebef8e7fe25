using Client.Tests.BetFlow;
using Platform.Views;

namespace Client.Tests.Lobby;

/// <summary>
/// A refusal keeps the message panel's timing and stays readable next to the form it concerns, until the player acts
/// there again; a message never covers what it talks about.
/// </summary>
public sealed class InlineRefusalTests
{
    private const string WrongOld = "The old password is not correct.";

    private static LobbyApp PasswordPanel(Action<Platform.Net.FakeTransport>? replies = null)
    {
        var lobby = LobbyApp.Open(replies);
        lobby.App.Tap("AccountTab/OpenPanel");
        lobby.App.Tap("ProfilePanel/ModelOpenLobby");
        return lobby;
    }

    private static void SubmitPasswords(LobbyApp lobby, string old)
    {
        lobby.App.View<InputField>("OldPasswrod").Text = old;
        lobby.App.View<InputField>("NewPasswrod").Text = "fresh-one";
        lobby.App.View<InputField>("NewPasswrod1").Text = "fresh-one";
        lobby.App.Tap("PasswrodChange");
        lobby.App.Frame();
    }

    private static bool Shows(LobbyApp lobby, string line, string text) => lobby.Visible(line) && lobby.Text(line + "Text") == text;

    [Theory]
    [InlineData("abcde", WrongOld, 1)]
    [InlineData("abc", "Old Password invalid ", 2)]
    public void ARefusalOutlivesTheMessagePanelOnTheFormUntilThePlayerTypesThere(string old, string text, double seconds)
    {
        var lobby = PasswordPanel(t => t.Reply("passwrodch.php", 200, $"[{{\"status\":0,\"winamount\":0,\"message\":\"{WrongOld}\"}}]"));
        SubmitPasswords(lobby, old);

        Assert.True(Shows(lobby, "ChangePasswordRefusal", text));
        lobby.ExpectMessage(text, seconds);
        lobby.App.Advance(5);
        Assert.True(Shows(lobby, "ChangePasswordRefusal", text));

        lobby.App.Type("OldPasswrod", "x");
        Assert.False(lobby.Visible("ChangePasswordRefusal"));
    }

    [Fact]
    public void ARefusalStaysWithItsOwnFormAndGoesWhenTheFormCloses()
    {
        var lobby = LobbyApp.Open();
        lobby.App.Tap("AccountTab/OpenPanel");
        lobby.App.Tap("LinkDeposit/OpenPanel");
        lobby.App.View<InputField>("AmountInput").Text = "500";
        lobby.App.View<InputField>("TranstionInput").Text = "short";
        lobby.App.Tap("RequestDeposite");
        Assert.True(Shows(lobby, "ManualDepositRefusal", "invalid transaction id"));

        lobby.App.Type("AmountInputonline", "250");
        Assert.True(Shows(lobby, "ManualDepositRefusal", "invalid transaction id"));
        Assert.False(lobby.Visible("OnlineDepositRefusal"));

        lobby.App.Tap("DepositPanel/DepositPanelBack");
        lobby.App.Frame();
        lobby.App.Tap("LinkDeposit/OpenPanel");
        Assert.False(lobby.Visible("ManualDepositRefusal"));
    }

    [Fact]
    public void AGoodNewsMessageLeavesNoLine()
    {
        var lobby = PasswordPanel(t => t.Reply("passwrodch.php", 200, "[{\"status\":1,\"winamount\":0,\"message\":\"Password changed\"}]"));
        SubmitPasswords(lobby, "abcde");
        Assert.False(lobby.Visible("ChangePasswordRefusal"));
    }

    [Fact]
    public void ASlipRefusalStandsOverTheSummaryWithoutCoveringTheGridAndGoesWithTheNextAmountTyped()
    {
        var lobby = BetLobby.Open(deposit: 5, winnings: 0);
        lobby.OpenMarket(1);
        lobby.PickGame(1);
        lobby.SetAmount("3", "10");
        lobby.App.Tap("Submit");
        lobby.App.Frame();
        // The message finds its place once the line has taken its own, a frame later.
        lobby.App.Frame();
        lobby.App.Host.ResolveLayout(force: true);

        var line = lobby.App.View("GridFooterRefusal");
        Assert.True(line.IsVisible);
        Assert.Equal(ManageBettingPanel.GridWalletText, lobby.App.Text("GridFooterRefusalText"));
        var grid = lobby.App.View("BetInputScroll").Bounds;
        var footer = lobby.App.View("GridFooter").Bounds;
        Assert.True(grid.Bottom <= line.Bounds.Y && line.Bounds.Bottom <= footer.Y, $"grid {grid}, line {line.Bounds}, summary {footer}");
        var toast = lobby.App.View("ErrorPanel").Bounds;
        Assert.True(toast.Bottom <= line.Bounds.Y || toast.Y >= line.Bounds.Bottom, $"the message {toast} covers the line {line.Bounds}");

        lobby.App.Type("BetInputcontainer/4/BetAmount", "1");
        lobby.App.Frame();
        Assert.False(line.IsVisible);
    }

    [Fact]
    public void APlacedBetsMessageStandsClearOfTheSlipSummary()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(1);
        lobby.SetAmount("3", "10");
        lobby.App.Transport.Reply("betplace.php", 200,
            "[{\"status\":1,\"verfiy\":1,\"wallet\":1490,\"WinAmount\":12.5,\"UnclearWallet\":3,\"message\":\"Bet placed\"}]");
        lobby.App.Tap("Submit");
        lobby.App.Frame();
        lobby.App.Frame();
        lobby.App.Host.ResolveLayout(force: true);

        Assert.Equal("Bet placed", lobby.App.Text("ErrorText"));
        var toast = lobby.App.View("ErrorPanel").Bounds;
        Assert.True(toast.Bottom <= lobby.App.View("GridFooter").Bounds.Y, $"the message {toast} covers the summary");
    }
}
