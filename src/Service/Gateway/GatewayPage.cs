/*
 * Builds the three pages of the payment flow: checkout, success and problem. Each public method
 * composes a body and hands it to Page, which adds the document frame and the style. Values are
 * encoded where they are put into a body, because Page inserts that body as finished HTML.
 */
using System.Text.Encodings.Web;

namespace Service.Gateway;

/// <summary>The HTML of the simulated UPI payment page. Every value shown passes through the HTML encoder.</summary>
internal static class GatewayPage
{
    /// <summary>
    /// This is a plain raw string, so the CSS braces are literal; moved into an interpolated string
    /// they would be read as placeholders.
    /// </summary>
    private const string Style = """
        body{font-family:sans-serif;background:#f2f4f8;margin:0;padding:24px;color:#1b1f24}
        .card{max-width:420px;margin:0 auto;background:#fff;border-radius:12px;padding:24px;box-shadow:0 2px 8px #0002}
        h1{font-size:20px;margin:0 0 16px}.amount{font-size:36px;font-weight:bold;margin:12px 0}
        .muted{color:#555}button{width:100%;padding:16px;font-size:18px;border:0;border-radius:8px;background:#0b6b3a;color:#fff}
        .error{color:#a40000}.ok{color:#0b6b3a}
        """;

    /// <summary>
    /// The relative action resolves against the page's own path and so posts back to the same
    /// route. The field name "intent" must match the one the confirm handler reads. The amount
    /// comes without a currency sign, which is added here.
    /// </summary>
    public static string Checkout(string amountText, string payee, string upiId, string playerName, string intent) => Page("Pay by UPI", $"""
        <h1>Pay by UPI</h1>
        <p class="muted">Paying to {E(payee)} ({E(upiId)})</p>
        <div class="amount">₹{E(amountText)}</div>
        <p class="muted">For account: {E(playerName)}</p>
        <form method="post" action="index.php">
          <input type="hidden" name="intent" value="{E(intent)}">
          <button type="submit">Confirm payment</button>
        </form>
        <p class="muted">This is a simulated gateway: confirming adds the amount to your deposit balance at once.</p>
        """);

    public static string Done(string amountText) => Page("Payment received", $"""
        <h1 class="ok">Payment received</h1>
        <div class="amount">₹{E(amountText)}</div>
        <p>The amount has been added to your deposit balance. Return to the app and refresh your wallet.</p>
        """);

    public static string Problem(string message) => Page("Payment not possible", $"""
        <h1 class="error">Payment not possible</h1>
        <p>{E(message)}</p>
        """);

    /// <summary>
    /// Also fits the double-quoted attribute in Checkout, since quotes are escaped. Null makes the
    /// encoder throw, so callers pass "" for a missing value.
    /// </summary>
    private static string E(string text) => HtmlEncoder.Default.Encode(text);

    /// <summary>
    /// Only the title is encoded here; encoding the body again would show its tags as text.
    /// </summary>
    private static string Page(string title, string body) => $"""
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width,initial-scale=1">
        <title>{E(title)}</title><style>{Style}</style></head>
        <body><div class="card">
        {body}
        </div></body></html>
        """;
}
