using System.Text.RegularExpressions;

namespace Service.Tests.Support;

/// <summary>The simulated payment page as a browser uses it: the intent its form carries, and pressing confirm.</summary>
internal static partial class PaymentPage
{
    /// <summary>The intents of the confirm forms on a page (none on a page that offers no payment).</summary>
    public static MatchCollection Intents(string page) => IntentField().Matches(page);

    public static string Intent(string page) => IntentField().Match(page).Groups[1].Value;

    public static async Task<string> ConfirmAsync(TestService service, string intent)
    {
        using var content = new FormUrlEncodedContent([new("intent", intent)]);
        using var reply = await service.Http.PostAsync("getway/index.php", content);
        return await reply.Content.ReadAsStringAsync();
    }

    [GeneratedRegex("name=\"intent\" value=\"([0-9a-f]+)\"")]
    private static partial Regex IntentField();
}
