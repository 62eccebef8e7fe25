/*
 * Runs admin commands against a service on each store and reads the result back through the log
 * command. It covers what an entry holds, which commands leave none, the name the automatic draw
 * acts under, the store's refusal of direct changes, and how a rejection's reason reaches the
 * player. Tests that compare the whole log start a service of their own, since entries from other
 * tests would change the counts; the last one uses the shared service and picks out its own
 * requests.
 */
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>Every change an admin command makes is in the audit log, which the store keeps append-only.</summary>
public abstract class AuditLogTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : AuditLogTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : AuditLogTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Each_change_is_logged_with_its_time_command_target_and_effect_and_refusals_are_not()
    {
        await using var service = await stores.OwnAsync();
        var (token, mobile) = await service.NewPlayerAsync(deposit: 100, winnings: 600, payout: true);
        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", token), ("amount", "500"), ("Trastiposn", "UTR900000001")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "600"), ("type", "1")));
        // The arguments after the token are market 8, game 1 (ank) and session 1 (open), then
        // stake and number: ₹100 on ank 6.
        TestService.Accepted(await service.BetAsync(token, 8, 1, 1, (100, 6)));
        var (deposits, withdrawals) = service.Admin.Pending();
        var deposit = deposits.Single(d => d.Reference == "UTR900000001").Id;
        // Amounts are held in paise, so 600_00 is ₹600.
        var withdrawal = withdrawals.Single(w => w.AmountPaise == 600_00).Id;

        await service.AdminDoneAsync("reject-deposit", deposit.ToString(), "--reason", "No such transfer reached us");
        await service.AdminDoneAsync("pay-withdrawal", withdrawal.ToString());
        await service.AdminDoneAsync("declare", "Pearl Midnight", "open", "123", "--force");
        await service.AdminDoneAsync("void", "8", "open");
        // Both commands repeat a decision already taken, so they end with code 1. The count of
        // four entries below shows that they left no trace.
        Assert.Equal(1, (await service.AdminAsync("approve-deposit", deposit.ToString())).Code);
        Assert.Equal(1, (await service.AdminAsync("void", "8", "open")).Code);

        // After the heading each entry takes two lines, the command and then its effect, so entry
        // n stands at indexes 2n - 1 and 2n.
        var log = (await service.AdminDoneAsync("log")).Split('\n');
        var player = (await service.AdminDoneAsync("log", "--player", mobile)).Split('\n');
        var later = await service.AdminDoneAsync("log", "--since", "2026-03-11");

        Assert.Equal("Audit log (4 entries):", log[0]);
        var actor = Service.Admin.AuditTrail.CurrentUser;
        Assert.Equal($"  2026-03-10 12:00:00  #1  {actor}  reject-deposit {deposit} --reason \"No such transfer reached us\"", log[1]);
        Assert.Equal($"      [deposit #{deposit}, player {mobile}] Deposit {deposit} of ₹500 rejected (No such transfer reached us).", log[2]);
        Assert.EndsWith($"pay-withdrawal {withdrawal}", log[3]);
        // The command was typed without a date; the entry adds the day it applied to, so it stays
        // clear when read later.
        Assert.EndsWith("declare \"Pearl Midnight\" open 123 --date 2026-03-10 --force", log[5]);
        // 123 gives ank 6, so the ₹100 bet wins at 9.5 times the stake, ₹950. The close half stays
        // masked.
        Assert.Equal("      [Pearl Midnight (8) open 2026-03-10] Pearl Midnight 2026-03-10: result 123-6*-***; 1 bet(s) settled, 1 won ₹950 in total.", log[6]);
        Assert.EndsWith("void 8 open --date 2026-03-10", log[7]);
        // The player's own decisions, and the void that moved the player's money.
        Assert.Equal("Audit log about " + mobile + " (3 entries):", player[0]);
        // Index 5 is the third entry's command line. The declaration is not among the three,
        // although it settled this player's bet.
        Assert.EndsWith("void 8 open --date 2026-03-10", player[5]);
        Assert.Equal("Audit log since 2026-03-11: no entries.", later);
    }

    [StoreFact]
    public async Task The_demo_draws_declarations_are_logged_under_its_own_name()
    {
        await using var service = await stores.OwnAsync();
        service.Clock.Advance(TimeSpan.FromHours(1));

        // The draw is run once by hand on the service's own data and clock, so the outcome depends
        // only on the hour added above.
        await new Service.Admin.AutoDraw(service.Data, new Service.Domain.ServiceClock(service.Clock)).RunOnceAsync();

        var log = (await service.AdminDoneAsync("log")).Split('\n');
        // 13:00: Coral Noon's close draw (12:40), Jade Evening's open (12:20) and Onyx Night's open (13:00).
        Assert.Equal("Audit log (3 entries):", log[0]);
        // With the heading skipped, the even positions hold the command lines and the odd ones
        // their effects.
        Assert.All(log.Skip(1).Where((_, i) => i % 2 == 0), line => Assert.Contains("  demo-draw  declare ", line));
        Assert.Contains(log, line => line.Contains("demo-draw  declare 7 open"));
    }

    /// <summary>
    /// None of the statements has a WHERE clause, so each aims at the whole table. The void in the
    /// setup makes sure the audit log has an entry to protect.
    /// </summary>
    [StoreTheory]
    [InlineData("UPDATE audit_log SET effect = 'nothing happened'")]
    [InlineData("DELETE FROM audit_log")]
    [InlineData("UPDATE ledger SET amount_paise = 1")]
    [InlineData("DELETE FROM ledger")]
    public async Task The_store_refuses_to_change_or_delete_what_the_log_and_the_ledger_hold(string statement)
    {
        await using var service = await stores.OwnAsync();
        await service.WinnerOnPearlMidnightAsync();
        await service.AdminDoneAsync("void", "8", "open");
        var log = await service.AdminDoneAsync("log");

        // The statement goes straight to the store, past the admin commands, so the refusal has to
        // come from the database side. Record returns null when nothing is thrown, hence the null
        // check first.
        var refused = await Record.ExceptionAsync(() => service.Data.WriteAsync(db => db.Execute(statement)));

        Assert.NotNull(refused);
        Assert.Contains("append-only", refused.Message);
        Assert.Equal(log, await service.AdminDoneAsync("log"));
    }

    [StoreFact]
    public async Task A_rejections_reason_reaches_the_player_in_the_history_and_a_bad_reason_changes_nothing()
    {
        var service = await stores.SharedAsync();
        var (token, _) = await service.NewPlayerAsync(winnings: 1200, payout: true);
        // Other tests write to the shared store too; a random reference lets Single find this
        // deposit among their requests.
        var reference = "UTR" + Random.Shared.NextInt64(100_000_000, 999_999_999);
        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", token), ("amount", "500"), ("Trastiposn", reference)));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "600"), ("type", "1")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "600"), ("type", "1")));
        var deposit = service.Admin.Pending().Deposits.Single(d => d.Reference == reference).Id;
        var withdrawals = (await service.PostAsync("withdrawlhis.php", ("verToken", token), ("page", "1"))).GetProperty("Depositehistory");
        // Requests by other players may carry the same payout reference, so the two with the
        // highest ids are taken as this player's.
        var mine = service.Admin.Pending().Withdrawals.Where(w => w.Reference == "test.player@okdemo").OrderBy(w => w.Id).TakeLast(2).ToList();

        // With 201 characters the reason is one over the limit. This has to run first: the
        // rejection after it succeeds only because the deposit is still waiting.
        var tooLong = await service.AdminAsync("reject-deposit", deposit.ToString(), "--reason", new string('x', 201));
        await service.AdminDoneAsync("reject-deposit", deposit.ToString(), "--reason", "  No transfer with this id reached us  ");
        await service.AdminDoneAsync("reject-withdrawal", mine[0].Id.ToString(), "--reason", "UPI id does not exist");
        await service.AdminDoneAsync("reject-withdrawal", mine[1].Id.ToString());

        Assert.Equal(1, tooLong.Code);
        Assert.Contains("at most 200 characters", tooLong.Output);
        var depositRow = (await service.PostAsync("depostiehis.php", ("verToken", token), ("page", "1"))).GetProperty("Depositehistory")[0];
        // The reason comes back without the spaces typed around it.
        Assert.Equal((3, "No transfer with this id reached us"), (depositRow.GetProperty("passyafall").GetInt32(), depositRow.GetProperty("reason").GetString()));
        var rows = (await service.PostAsync("withdrawlhis.php", ("verToken", token), ("page", "1"))).GetProperty("Depositehistory");
        // The history is newest first, so row 0 is the second request, mine[1]. Rejected without a
        // reason, it has no such property at all, not an empty one.
        Assert.False(rows[0].TryGetProperty("reason", out _));
        Assert.Equal("UPI id does not exist", rows[1].GetProperty("reason").GetString());
        Assert.Equal(2, withdrawals.GetArrayLength());
        // Both requests of ₹600 were rejected, so the full ₹1200 of winnings is there again.
        Assert.Equal(new Balances(0, 1200, 0), await service.BalancesAsync(token));
    }
}
