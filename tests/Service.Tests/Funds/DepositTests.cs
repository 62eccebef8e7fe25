/*
 * Covers the two ways money enters the deposit balance. A manual request is only recorded, with
 * the transaction id the player typed in, and changes the balance when the operator approves it.
 * The payment page hands out an intent, and confirming that intent credits the amount without an
 * operator. Tests share one service and take a new demo player each, so balances are exact, while
 * the list of pending requests also holds what other tests left behind.
 */
using System.Net;
using Service.Tests.Support;

namespace Service.Tests.Funds;

/// <summary>Manual deposits wait for the operator; the simulated payment page credits at once, exactly once.</summary>
public abstract class DepositTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : DepositTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : DepositTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task A_manual_request_is_credited_only_when_approved()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();
        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", demo), ("amount", "1500"), ("Trastiposn", "UTR111111111")));
        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", demo), ("amount", "200.5"), ("Trastiposn", "UTR222222222")));
        Assert.Equal(new Balances(5000, 2500, 750), await service.BalancesAsync(demo));
        // Other tests leave requests pending in the shared service, so the two with the highest
        // ids are taken, which are the ones just made. Amounts are stored in paise: 200.5 becomes
        // 20050.
        var pending = service.Admin.Pending().Deposits.OrderBy(d => d.Id).TakeLast(2).ToList();
        Assert.Equal([150000L, 20050L], pending.Select(d => d.AmountPaise));

        Assert.True(service.Admin.ApproveDeposit(pending[0].Id).Ok);
        Assert.True(service.Admin.RejectDeposit(pending[1].Id).Ok);
        // A decision is final: an approved request cannot be approved again, and a rejected one
        // cannot be approved later. Either would add money to the 6500 expected below.
        Assert.False(service.Admin.ApproveDeposit(pending[0].Id).Ok);
        Assert.False(service.Admin.ApproveDeposit(pending[1].Id).Ok);

        Assert.Equal(new Balances(6500, 2500, 750), await service.BalancesAsync(demo));
        var rows = (await service.PostAsync("depostiehis.php", ("verToken", demo), ("page", "1"))).GetProperty("Depositehistory");
        // History is newest first, so the rejected 200.5 precedes the approved 1500. In
        // passyafall, 1 marks a credited request and 3 a rejected one.
        Assert.Equal([(200.5m, 3), (1500m, 1)],
            rows.EnumerateArray().Take(2).Select(r => (r.GetProperty("Amount").GetDecimal(), r.GetProperty("passyafall").GetInt32())));
    }

    /// <summary>
    /// Each row has one bad field beside a good one, so the refusal can be traced to it: first
    /// amounts that are too small, not a number or negative, then transaction ids that are too
    /// short, contain other characters or are empty.
    /// </summary>
    [StoreTheory]
    [InlineData("99", "UTR333333333")]
    [InlineData("abc", "UTR333333333")]
    [InlineData("-500", "UTR333333333")]
    [InlineData("500", "UTR3333")]
    [InlineData("500", "UTR33333'--")]
    [InlineData("500", "")]
    public async Task A_refused_manual_request_records_nothing(string amount, string transaction)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();
        // The count is compared with its earlier value and not with zero, because the shared
        // service may already hold requests. xUnit runs the tests of one class one after another,
        // so none of them adds a request in between.
        var before = service.Admin.Pending().Deposits.Count;

        TestService.Refused(await service.FirstAsync("depostierequest.php", ("verToken", demo), ("amount", amount), ("Trastiposn", transaction)));

        Assert.Equal(before, service.Admin.Pending().Deposits.Count);
    }

    [StoreFact]
    public async Task A_transaction_id_is_accepted_once()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();
        var (guest, _) = await service.NewPlayerAsync(deposit: 1000);

        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", demo), ("amount", "500"), ("Trastiposn", "UTR444444444")));
        // One bank transfer, whatever the letter case or the blanks around it.
        foreach (var again in new[] { "UTR444444444", "utr444444444", " Utr444444444 " })
        {
            // The repeats come from a second player, so the id must be unique across players and
            // not just within one account.
            TestService.Refused(await service.FirstAsync("depostierequest.php", ("verToken", guest), ("amount", "500"), ("Trastiposn", again)));
        }
        Assert.Single(service.Admin.Pending().Deposits, d => d.Reference.Equals("UTR444444444", StringComparison.OrdinalIgnoreCase));
    }

    [StoreFact]
    public async Task The_payment_page_credits_the_deposit_once_when_confirmed()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();

        // The token is escaped because it may contain characters that have a meaning of their own
        // in a query string.
        var page = await service.Http.GetStringAsync($"getway/index.php?amount=250&token={Uri.EscapeDataString(demo)}");
        var intent = PaymentPage.Intent(page);
        Assert.Contains("₹250", page);
        // Opening the page must not move money; only the confirmation may.
        Assert.Equal(new Balances(5000, 2500, 750), await service.BalancesAsync(demo));

        var done = await PaymentPage.ConfirmAsync(service, intent);
        // Confirming the same intent again stands for a reloaded or doubly sent form. A second
        // credit would show as 5500 in place of 5250.
        var again = await PaymentPage.ConfirmAsync(service, intent);

        Assert.Contains("Payment received", done);
        Assert.DoesNotContain("Payment received", again);
        Assert.Equal(new Balances(5250, 2500, 750), await service.BalancesAsync(demo));
        var newest = (await service.PostAsync("depostiehis.php", ("verToken", demo), ("page", "1"))).GetProperty("Depositehistory")[0];
        // The payment enters the same history as manual requests, already with status 1.
        Assert.Equal((250m, 1), (newest.GetProperty("Amount").GetDecimal(), newest.GetProperty("passyafall").GetInt32()));
    }

    /// <summary>
    /// A null token means "use the demo player's valid one", which exists only at run time and so
    /// cannot be written in an attribute. That way the last three rows fail on the amount alone.
    /// </summary>
    [StoreTheory]
    [InlineData("250", "not-a-token")]
    [InlineData("abc", null)]
    [InlineData("10", null)]
    [InlineData("<script>", null)]
    public async Task The_payment_page_offers_no_payment_for_a_bad_amount_or_token(string amount, string? token)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();

        using var reply = await service.Http.GetAsync(
            $"getway/index.php?amount={Uri.EscapeDataString(amount)}&token={Uri.EscapeDataString(token ?? demo)}");
        var page = await reply.Content.ReadAsStringAsync();

        // The page answers 200 even when it offers no payment, so the outcome has to be read from
        // its text.
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Contains("Payment not possible", page);
        // This would fail if the amount from the address were written into the page unescaped.
        Assert.DoesNotContain("<script>", page);
        Assert.Empty(PaymentPage.Intents(page));
        Assert.Contains("Payment not possible", await PaymentPage.ConfirmAsync(service, "forged-intent"));
        Assert.Equal(new Balances(5000, 2500, 750), await service.BalancesAsync(demo));
    }
}
