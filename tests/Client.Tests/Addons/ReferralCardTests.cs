/*
 * Checks that the referral card on the account tab shows the player's code and friend count, and
 * that its two buttons copy the code and the invite.
 */
namespace Client.Tests.Addons;

public sealed class ReferralCardTests
{
    [Fact]
    public void TheCardShowsTheStoredCodeAndFriendsAndCopiesTheCodeAndTheInvite()
    {
        var lobby = new AddonLobby("referral");
        lobby.App.Tap("AccountTab");
        lobby.App.Frame();

        Assert.True(lobby.App.Visible("ReferralCard"));
        Assert.Equal("PROMO", lobby.App.Text("ReferralCode"));
        Assert.Equal("Friends joined: 3", lobby.App.Text("ReferralFriends"));
        lobby.App.Tap("CopyCode");
        Assert.Equal("PROMO", lobby.App.Clipboard.GetText());
        Assert.Equal(Referral.CopiedText, lobby.App.Text("CopyCode"));
        lobby.App.Tap("CopyShare");
        Assert.Equal(Referral.ShareText("PROMO"), lobby.App.Clipboard.GetText());
        // Comparing with ShareText alone would not prove that the invite contains the code.
        Assert.Contains("PROMO", lobby.App.Clipboard.GetText());
        // Both captions must have returned to normal by 2.1 seconds after the taps.
        lobby.App.Advance(2.1);
        Assert.Equal(Referral.CopyCodeCaption, lobby.App.Text("CopyCode"));
        Assert.Equal(Referral.CopyShareCaption, lobby.App.Text("CopyShare"));
    }
}
