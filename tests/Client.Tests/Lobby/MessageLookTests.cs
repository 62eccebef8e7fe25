/*
 * Checks the colour, place and height of the lobby's message panel. Tests call the static
 * UserDataManager.ErrorView and then run a frame, after which the mark's colour and the panel's
 * place are read. Where bounds matter, a forced layout pass comes after that frame, since bounds
 * read earlier could belong to the previous text or position.
 */
using Client.Screens;
using Platform.Views;

namespace Client.Tests.Lobby;

/// <summary>The message panel looks like what it says, and never covers the field the player is typing in.</summary>
public sealed class MessageLookTests
{
    private static LobbyApp OpenLobby() => LobbyApp.Open();

    private static Color Mark(LobbyApp lobby) => lobby.View("ErrorMark").Background;

    [Fact]
    public void GoodNewsAndAFailureLookApart()
    {
        var lobby = OpenLobby();
        UserDataManager.ErrorView("Deposit request received", 3, success: true);
        lobby.App.Frame();
        Assert.Equal(Theme.Success, Mark(lobby));

        UserDataManager.ErrorView("Your Wallet is empty", 2);
        lobby.App.Frame();
        Assert.Equal(Theme.Danger, Mark(lobby));
        Assert.Equal("Your Wallet is empty", lobby.Text("ErrorText"));
    }

    [Fact]
    public void EachMessageKeepsItsOwnLookWhateverItsText()
    {
        // Two calls with the same text and different success flags come before a single frame. The
        // mark must follow the later call, so a look that is worked out from the text, or renewed
        // only when the text changes, fails here.
        var lobby = OpenLobby();
        UserDataManager.ErrorView("Done", 3, success: true);
        UserDataManager.ErrorView("Done", 1); // a refusal that happens to read like the earlier good news
        lobby.App.Frame();
        Assert.Equal(Theme.Danger, Mark(lobby));

        UserDataManager.ErrorView("", 3, success: true); // an accepted bet whose reply carries no message
        lobby.App.Frame();
        Assert.Equal(Theme.Success, Mark(lobby));
    }

    [Fact]
    public void TheMessageMovesAwayFromAFocusedFieldItWouldCover()
    {
        var lobby = OpenLobby();
        lobby.App.Tap("AccountTab/OpenPanel");
        lobby.App.Tap("LinkDeposit/OpenPanel");
        UserDataManager.ErrorView("invalid transaction id", 2);
        lobby.App.Frame();
        lobby.App.Host.ResolveLayout(force: true);
        // This is where the message stands while no field has focus; it serves as the target for
        // the scroll and is compared with the field before focusing.
        var low = lobby.View("ErrorPanel").Bounds;

        // The page scrolled so that the field the player types in sits where the message would stand.
        var field = lobby.App.View<InputField>("DepositPanel/AmountInputonline");
        var scroll = lobby.App.View<ScrollView>("DepositPanelScroll");
        // Scrolling by the difference lines up the two top edges: a field at 900 and a message at
        // 700 give a scroll of 200.
        scroll.ScrollBy(field.Bounds.Y - low.Y);
        lobby.App.Host.ResolveLayout(force: true);
        Assert.True(field.Bounds.Y < low.Bottom && field.Bounds.Bottom > low.Y, "the field is not where the message stands");
        field.ActivateInputField();
        lobby.App.Frame();
        lobby.App.Host.ResolveLayout(force: true);

        var panel = lobby.View("ErrorPanel").Bounds;
        // Either side will do: the panel may end above the field or start below it, and touching
        // edges count as clear.
        Assert.True(field.Bounds.Y >= panel.Bottom || field.Bounds.Bottom <= panel.Y, $"{panel} covers the field at {field.Bounds}");
    }

    [Fact]
    public void ALongMessageTakesTheHeightItNeeds()
    {
        var lobby = OpenLobby();
        UserDataManager.ErrorView("One line", 3);
        lobby.App.Frame();
        lobby.App.Host.ResolveLayout(force: true);
        // A one-line message gives the height to beat, so the test depends on no fixed size.
        var one = lobby.View("ErrorPanel").Bounds.Height;

        UserDataManager.ErrorView(string.Join(" ", Enumerable.Repeat("A message from the service that goes on", 4)), 3);
        lobby.App.Frame();
        lobby.App.Host.ResolveLayout(force: true);
        var text = lobby.App.View<Label>("ErrorText");
        Assert.True(lobby.View("ErrorPanel").Bounds.Height > one);
        Assert.True(lobby.App.Host.Text.Get(text).Height <= text.Bounds.Height + 0.5f);
    }
}
