/*
 * Drives withdrawals from the player's request to the operator's decision and compares balances
 * and history after each step. Requests go through the app's HTTP pages, decisions through
 * service.Admin. Most tests share one service per store and create their own player, so leftovers
 * of other tests do not touch their balances; the guest test declares results and therefore takes
 * a service of its own. The demo-like player starts with balances of 5000, 2500 and 750, the
 * second being the winnings that withdrawals draw on.
 */
using Service.Tests.Support;

namespace Service.Tests.Funds;

/// <summary>Withdrawals take the winnings at once; the operator pays them or rejects them (a rejection refunds).</summary>
public abstract class WithdrawalTests(StoreFixture stores)
{
    /// <summary>
    /// The outer class is abstract, so xUnit runs its tests through the two nested classes, once
    /// per store, each with its own fixture.
    /// </summary>
    public sealed class OnSqlite(SqliteFixture stores) : WithdrawalTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : WithdrawalTests(stores), IClassFixture<PostgresFixture>;

    [StoreTheory]
    [InlineData("1", "UPI")]
    [InlineData("2", "Bank")]
    public async Task A_request_takes_the_amount_from_the_winnings_and_waits_for_the_operator(string type, string shown)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();

        var reply = TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", demo), ("WithAMount", "600"), ("type", type)));

        // 2500 - 600 = 1900: the amount leaves the winnings when the request is made, before the
        // operator has acted.
        Assert.Equal(1900m, reply.GetProperty("winamount").GetDecimal());
        Assert.Equal(new Balances(5000, 1900, 750), await service.BalancesAsync(demo));
        // The history lists the newest request first, and passyafall 0 marks one that still waits.
        var newest = (await service.PostAsync("withdrawlhis.php", ("verToken", demo), ("page", "1"))).GetProperty("Depositehistory")[0];
        Assert.Equal((600m, shown, 0), (newest.GetProperty("Amount").GetDecimal(), newest.GetProperty("Type").GetString(),
            newest.GetProperty("passyafall").GetInt32()));
    }

    [StoreFact]
    public async Task Paying_keeps_the_money_out_and_rejecting_gives_it_back_once()
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", demo), ("WithAMount", "600"), ("type", "1")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", demo), ("WithAMount", "700"), ("type", "2")));
        // The shared store may hold pending requests of other tests. Tests of one class run one
        // after another, so the two highest ids are the ones just made: first the 600, then the
        // 700.
        var pending = service.Admin.Pending().Withdrawals.OrderBy(w => w.Id).TakeLast(2).ToList();

        Assert.True(service.Admin.PayWithdrawal(pending[0].Id).Ok);
        Assert.True(service.Admin.RejectWithdrawal(pending[1].Id).Ok);
        // A second rejection and the rejection of a paid request must both fail, or the same money
        // would be refunded twice or be both paid and refunded.
        Assert.False(service.Admin.RejectWithdrawal(pending[1].Id).Ok);
        Assert.False(service.Admin.RejectWithdrawal(pending[0].Id).Ok);

        // 2500 - 600 - 700 = 1200, and the one refund of 700 gives 1900. A repeated refund would
        // show 2600.
        Assert.Equal(new Balances(5000, 1900, 750), await service.BalancesAsync(demo));
        var rows = (await service.PostAsync("withdrawlhis.php", ("verToken", demo), ("page", "1"))).GetProperty("Depositehistory");
        // Newest first: the rejected 700 has state 3 with nothing paid, the paid 600 has state 1
        // with its full amount.
        Assert.Equal((3, 0m), (rows[0].GetProperty("passyafall").GetInt32(), rows[0].GetProperty("paidamount").GetDecimal()));
        Assert.Equal((1, 600m), (rows[1].GetProperty("passyafall").GetInt32(), rows[1].GetProperty("paidamount").GetDecimal()));
    }

    /// <summary>
    /// Each case breaks one thing. 499 is just under the 500 accepted elsewhere, 2500.01 is 0.01
    /// more than the winnings, and -600 would raise the balance if it were simply subtracted. The
    /// last three have an unknown type, no type or no amount.
    /// </summary>
    [StoreTheory]
    [InlineData("499", "1")]
    [InlineData("2500.01", "1")]
    [InlineData("-600", "1")]
    [InlineData("abc", "1")]
    [InlineData("600", "3")]
    [InlineData("600", "")]
    [InlineData("", "1")]
    public async Task A_refused_request_leaves_the_winnings(string amount, string type)
    {
        var service = await stores.SharedAsync();
        var demo = await service.DemoLikePlayerAsync();

        TestService.Refused(await service.FirstAsync("withrequest.php", ("verToken", demo), ("WithAMount", amount), ("type", type)));

        Assert.Equal(new Balances(5000, 2500, 750), await service.BalancesAsync(demo));
    }

    [StoreFact]
    public async Task Without_payout_details_nothing_can_be_withdrawn_and_the_details_forms_check_their_fields()
    {
        var service = await stores.SharedAsync();
        // 950 covers the 500 asked for below, so the missing payout details are what stops both
        // types of withdrawal.
        var (guest, _) = await service.NewPlayerAsync(winnings: 950);

        TestService.Refused(await service.FirstAsync("withrequest.php", ("verToken", guest), ("WithAMount", "500"), ("type", "1")));
        TestService.Refused(await service.FirstAsync("withrequest.php", ("verToken", guest), ("WithAMount", "500"), ("type", "2")));

        // Each of these three forms has one bad field: an id without @, an account number of five
        // digits, an IFSC code of four characters.
        TestService.Refused(await service.FirstAsync("changeupid.php", ("verToken", guest), ("Upiholeder", "Ravi Kumar"), ("UPiId", "not-an-id")));
        TestService.Refused(await service.FirstAsync("changebank.php", ("verToken", guest), ("AccountNumber", "12345"),
            ("IFSCCode", "SBIN0001234"), ("BankHolder", "Ravi Kumar"), ("BankName", "State Bank")));
        TestService.Refused(await service.FirstAsync("changebank.php", ("verToken", guest), ("AccountNumber", "123456789012"),
            ("IFSCCode", "SBIN"), ("BankHolder", "Ravi Kumar"), ("BankName", "State Bank")));
        var profile = await service.FirstAsync("livewallet.php", ("verToken", guest));
        // A refused form must store nothing, not even its valid fields.
        Assert.Equal(("", ""), (profile.GetProperty("upiid").GetString(), profile.GetProperty("account").GetString()));

        TestService.Accepted(await service.FirstAsync("changeupid.php", ("verToken", guest), ("Upiholeder", "Ravi Kumar"), ("UPiId", "ravi.k@okaxis")));
        TestService.Accepted(await service.FirstAsync("changebank.php", ("verToken", guest), ("AccountNumber", "123456789012"),
            ("IFSCCode", "sbin0001234"), ("BankHolder", "Ravi Kumar"), ("BankName", "State Bank")));
        profile = await service.FirstAsync("livewallet.php", ("verToken", guest));
        // The IFSC code was sent in lower case and comes back in upper case.
        Assert.Equal(("ravi.k@okaxis", "Ravi Kumar", "123456789012", "SBIN0001234", "Ravi Kumar", "State Bank"),
            (profile.GetProperty("upiid").GetString(), profile.GetProperty("holderupi").GetString(), profile.GetProperty("account").GetString(),
                profile.GetProperty("ifsccode").GetString(), profile.GetProperty("holderbank").GetString(), profile.GetProperty("bankname").GetString()));

        // The same request that was refused at the start now passes, leaving 950 - 500 = 450.
        var reply = TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", guest), ("WithAMount", "500"), ("type", "1")));
        Assert.Equal(450m, reply.GetProperty("winamount").GetDecimal());
    }

    [StoreFact]
    public async Task A_guest_cannot_withdraw_even_with_payout_details_and_winnings()
    {
        // Declaring results for market 7 affects everyone who bets on it, so this test does not
        // use the shared service.
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();
        Assert.True(service.Admin.Declare("7", "open", 123, null, force: true).Ok);
        // The bet falls between the open and the close result. 1 + 2 + 8 = 11 ends in 1, the
        // number bet on, so the stake of 100 wins 950, which the transfer below moves into the
        // winnings.
        TestService.Accepted(await service.BetAsync(guest, 7, 1, 2, (100, 1)));
        Assert.True(service.Admin.Declare("7", "close", 128, null, force: true).Ok);
        TestService.Accepted(await service.FirstAsync("transferequest.php", ("verToken", guest), ("amount", "950")));
        // With winnings and payout details in place, being a guest is the one reason left for a
        // refusal.
        TestService.Accepted(await service.FirstAsync("changeupid.php", ("verToken", guest), ("Upiholeder", "Ravi Kumar"), ("UPiId", "ravi.k@okaxis")));

        var reply = TestService.Refused(await service.FirstAsync("withrequest.php", ("verToken", guest), ("WithAMount", "500"), ("type", "1")));

        Assert.Contains("Guest accounts cannot withdraw", reply.GetProperty("message").GetString());
        Assert.Equal(new Balances(900, 950, 0), await service.BalancesAsync(guest));
    }
}
