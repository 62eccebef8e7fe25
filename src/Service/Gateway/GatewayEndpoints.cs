/*
 * Serves the payment page and credits the deposit when it is confirmed. Show checks the amount and
 * the session, stores both player and amount as a payment page, and puts only its intent into the
 * checkout form. Confirm spends that intent and takes player and amount from the stored page, so
 * the browser cannot change either. Html wraps both, turning their exceptions into a problem page
 * and setting the response headers.
 */
using System.Globalization;
using Service.Data;
using Service.Domain;
using Service.Endpoints;

namespace Service.Gateway;

/// <summary>
/// The online payment page the app opens in the browser. Showing it fixes the amount; its confirm button
/// credits the deposit balance at once, the way a gateway's success callback would.
/// </summary>
internal static class GatewayEndpoints
{
    private const string Path = ApiRoutes.Prefix + "getway/index.php";

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.MapGet(Path, Task<IResult> (HttpContext http) =>
            Html(http, () => Show(context, http.Request.Query["amount"], http.Request.Query["token"])));
        app.MapPost(Path, async Task<IResult> (HttpContext http) =>
        {
            var form = await FormFields.ReadAsync(http);
            return await Html(http, () => Confirm(context, form["intent"]));
        });
    }

    private static async Task<string> Show(ServiceContext context, string? amount, string? token)
    {
        if (!Money.TryParsePositive(amount, out var paise))
        {
            return GatewayPage.Problem("The amount is not valid. Go back to the app and enter the amount again.");
        }
        // Both sides are in paise, so the comparison is exact.
        if (paise < context.Site.MinDepositPaise)
        {
            return GatewayPage.Problem($"The minimum deposit is {Money.Show(context.Site.MinDepositPaise)}.");
        }
        Player? player;
        (string UpiId, string ImagePath) payee;
        using (var db = context.Store.Read())
        {
            var playerId = Sessions.Resolve(db, token, context.Clock);
            player = playerId is null ? null : Players.Find(db, playerId.Value);
            // With no UPI account listed, this yields a tuple whose members are null, hence the
            // fallback to an empty UPI id at checkout.
            payee = UpiAccounts.All(db).FirstOrDefault();
        }
        if (player is null)
        {
            return GatewayPage.Problem("Your session has expired. Sign in to the app again and reopen the payment page.");
        }
        if (player.BlockedReason is { } reason)
        {
            return GatewayPage.Problem(Texts.Blocked(reason));
        }
        // Opened only after all the checks, so a refused visit leaves no page that could be
        // confirmed.
        var intent = await context.Store.WriteAsync(db => PaymentPages.Open(db, player.Id, paise, context.Clock));
        return GatewayPage.Checkout(Rupees(paise), context.Site.PayeeName, payee.UpiId ?? "", player.Name, intent);
    }

    private static Task<string> Confirm(ServiceContext context, string? intent) => context.Store.WriteAsync(db =>
    {
        // Spending the page and crediting the player share one write, so a repeated confirmation
        // finds the page used and credits nothing.
        if (PaymentPages.Spend(db, intent, context.Clock) is not { } page || Players.Find(db, page.PlayerId) is not { } player)
        {
            return GatewayPage.Problem("This payment page has expired or was already used. Open it again from the app.");
        }
        // A page opened before its player was blocked still credits: its confirmation stands for money already paid.
        Players.SetBalances(db, player.Id, player.DepositPaise + page.Paise, player.WinningsPaise, player.UnclearPaise);
        // The reference is "PG" plus the first 20 characters of the intent's digest, 22 in all, so
        // the deposit can be matched to its page without storing the intent itself.
        Deposits.Insert(db, player.Id, page.Paise, Deposits.PaymentPage, "PG" + Secrets.Digest(intent!)[..20],
            FundsState.Success, context.Clock.NowStamp);
        return GatewayPage.Done(Rupees(page.Paise));
    });

    private static async Task<IResult> Html(HttpContext http, Func<Task<string>> render)
    {
        string body;
        try
        {
            body = await render();
        }
        catch (Exception)
        {
            // Problem pages, this one included, go out with status 200 and the same headers as the
            // others.
            body = GatewayPage.Problem("Something went wrong on our side. Please try again.");
        }
        var headers = http.Response.Headers;
        // The page's address carries the session token in its query, so the page must not be
        // cached, nor its address passed on as a referrer. The content policy blocks scripts but
        // allows inline styles and a form posting back to this site, which the confirm button
        // needs.
        headers.CacheControl = "no-store";
        headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";
        headers["Referrer-Policy"] = "no-referrer";
        headers.XContentTypeOptions = "nosniff";
        return Results.Content(body, "text/html; charset=utf-8");
    }

    /// <summary>
    /// Drops trailing zeros, with a point in every culture: 10000 paise gives "100", 10050 gives
    /// "100.5" and 12345 gives "123.45".
    /// </summary>
    private static string Rupees(long paise) => (paise / 100m).ToString("0.##", CultureInfo.InvariantCulture);
}
