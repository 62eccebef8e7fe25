using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>
/// The referral card of the account panel, where the service means its promo codes to be shared: the player's stored
/// promo code with a copy control, the invite text to send a friend, and how many friends have joined.
/// </summary>
public sealed class Referral : Controller
{
    public const string CopiedText = "Copied";
    public const string CopyCodeCaption = "Copy";
    public const string CopyShareCaption = "Copy invite";
    private const double CopiedSeconds = 2;

    public View ReferralCard = null!;
    public Label ReferralCode = null!;
    public Label ReferralShare = null!;
    public Label ReferralFriends = null!;
    public Label CopyCodeText = null!;
    public Label CopyShareText = null!;

    private int copies;

    protected override void Start()
    {
        var code = Settings.GetString("promocode");
        var offered = ServiceAddons.Offers(ServiceAddons.Referral) && code.Length > 0;
        ReferralCard.SetActive(offered);
        if (!offered) return;
        ReferralCode.Text = code;
        ReferralShare.Text = ShareText(code);
        var friends = Settings.GetString("friends");
        ReferralFriends.Text = "Friends joined: " + (friends.Length > 0 ? friends : "0");
    }

    public static string ShareText(string code) => $"Play the markets with me on Matka: sign up with my code {code}.";

    public void CopyCode() => Copy(ReferralCode.Text, CopyCodeText);

    public void CopyShare() => Copy(ReferralShare.Text, CopyShareText);

    /// <summary>Copies <paramref name="text"/>; its button says so until two seconds after the last copy.</summary>
    private void Copy(string text, Label caption)
    {
        Host.Clipboard.SetText(text);
        caption.Text = CopiedText;
        var copy = ++copies;
        Invoke(() =>
        {
            if (copy != copies) return;
            CopyCodeText.Text = CopyCodeCaption;
            CopyShareText.Text = CopyShareCaption;
        }, CopiedSeconds);
    }
}
