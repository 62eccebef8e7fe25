using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    /// <summary>
    /// The referral card: the promo code large with its copy control, the invite text with its own, and the friends
    /// count; hidden unless the service means its promo codes to be shared.
    /// </summary>
    private static void BuildReferralCard(View panel, LobbyControllers lobby)
    {
        var referral = lobby.Referral;
        var card = panel.Add(Ui.Card("ReferralCard")).Sized(0, 352).Hidden();
        referral.ReferralCard = card;
        card.Add(Ui.Icon("ReferralIcon", Icons.Gift, Theme.Primary)).At(Theme.Inset - 4, 28, 40, 40);
        card.Add(Ui.Text("ReferralTitle", "Refer a friend", Theme.BodySize, Theme.Ink, bold: true).OneLine()).At(Theme.Inset + 52, 24, 380, 48);

        var codeBox = card.Add(Ui.Panel("ReferralCodeBox", Theme.Page, Theme.Radius)).Row(88, 104, Theme.Inset - 8, Theme.Inset - 8);
        codeBox.Add(Ui.Caption("ReferralCodeCaption", "Your promo code").OneLine()).At(Theme.GapMedium, 10, 300, 32);
        referral.ReferralCode = codeBox.Add(Ui.Text("ReferralCode", "", Theme.HeadingSize, Theme.Primary, bold: true).OneLine())
            .At(Theme.GapMedium, 44, 380, 48);
        var copyCode = codeBox.Add(Ui.Button("CopyCode", Referral.CopyCodeCaption, ButtonStyle.Outline, Theme.CaptionSize))
            .AtRight(Theme.GapSmall, 8, 140, Theme.TouchHeight);
        copyCode.OnClick(referral.CopyCode);
        referral.CopyCodeText = copyCode.GetLabels()[0];

        referral.ReferralShare = card.Add(Ui.Text("ReferralShare", "", Theme.CaptionSize, Theme.Ink)).Row(204, 64, Theme.Inset, Theme.Inset);
        referral.ReferralFriends = card.Add(Ui.Text("ReferralFriends", "", Theme.CaptionSize, Theme.Muted, bold: true).OneLine())
            .At(Theme.Inset, 276, 300, Theme.TouchHeight - 16);
        var copyShare = card.Add(Ui.Button("CopyShare", Referral.CopyShareCaption, size: Theme.CaptionSize))
            .AtRight(Theme.Inset - 8, 268 - 12, 220, Theme.TouchHeight);
        copyShare.OnClick(referral.CopyShare);
        referral.CopyShareText = copyShare.GetLabels()[0];
        // On the panel, which shows, rather than on the card, which stays hidden until the controller shows it.
        panel.AddController(referral);
    }
}
