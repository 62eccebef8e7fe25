/*
 * Follows one player through a block and back: a live session and a waiting withdrawal before it,
 * refusals on every tried route during it, then a fresh sign-in and a bet after it. Admin commands
 * make the changes, and the player's side is checked through the same requests an app would send.
 * The order matters, as the session and request counts in the block's answer depend on the steps
 * before it.
 */
using Service.Data;
using Service.Domain;
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>A blocked player can neither sign in nor bet, deposit or withdraw, and their sessions end; unblocking lets them in.</summary>
public abstract class BlockTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : BlockTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : BlockTests(stores), IClassFixture<PostgresFixture>;

    /// <summary>
    /// The reason is given with a full stop, and the message must not double it before the next
    /// sentence.
    /// </summary>
    private const string Blocked = "This account is blocked: Chargebacks on three deposits. Please contact support.";

    [StoreFact]
    public async Task A_blocked_player_is_refused_everywhere_with_the_reason_until_unblocked()
    {
        var service = await stores.SharedAsync();
        var (token, mobile) = await service.NewPlayerAsync(deposit: 500, winnings: 900, payout: true, name: "Ravi Kumar");
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "600"), ("type", "1")));

        var blocked = await service.AdminDoneAsync("block", mobile, "--reason", "Chargebacks on three deposits.");

        // The session is the one NewPlayerAsync opened, and the request is the withdrawal above;
        // blocking leaves it undecided.
        Assert.Equal($"{mobile} Ravi Kumar blocked (Chargebacks on three deposits.); 1 session(s) ended. " +
                     "1 request(s) of theirs still wait for your decision (admin pending).", blocked);
        TestService.Refused(await service.BetAsync(token, 8, 1, 1, (10, 6)));
        var signIn = TestService.Refused(await service.FirstAsync("loginpass.php", ("tokenver", mobile), ("password", TestService.PlayerPassword)));
        Assert.Equal(Blocked, signIn.GetProperty("message").GetString());
        var recovery = TestService.Refused(await service.FirstAsync("forgetmobile.php", ("Forgetmobile", mobile)));
        // Recovery is asked for with a mobile number alone, and its answer leaves the reason out,
        // unlike the one to a sign-in with the right password.
        Assert.Equal("This account is blocked. Please contact support.", recovery.GetProperty("message").GetString());
        // Should a session outlive the block, every request on it is refused all the same.
        var survivor = await service.Data.WriteAsync(db =>
            Sessions.Issue(db, Players.FindByMobile(db, mobile)!.Id, new ServiceClock(service.Clock), TimeSpan.FromHours(1)));
        // The array sends all four requests, one after the other, before the loop checks the first
        // answer.
        foreach (var refused in new[]
                 {
                     await service.BetAsync(survivor, 8, 1, 1, (10, 6)),
                     await service.FirstAsync("depostierequest.php", ("verToken", survivor), ("amount", "500"), ("Trastiposn", "UTR" + Random.Shared.NextInt64(100_000_000, 999_999_999))),
                     await service.FirstAsync("withrequest.php", ("verToken", survivor), ("WithAMount", "600"), ("type", "1")),
                     await service.FirstAsync("validatetoken.php", ("token", survivor)),
                 })
        {
            Assert.Equal(Blocked, TestService.Refused(refused).GetProperty("message").GetString());
        }
        Assert.Contains("BLOCKED: Chargebacks on three deposits.", await service.AdminDoneAsync("player", mobile));
        Assert.Contains("blocked", (await service.AdminDoneAsync("players", mobile)).Split('\n')[2]);
        // Blocking a blocked player ends with code 1, as does unblocking one who is not blocked
        // further down.
        Assert.Equal(1, (await service.AdminAsync("block", mobile)).Code);

        await service.AdminDoneAsync("unblock", mobile);

        // Unblocking does not bring the old session back into use here; the player signs in for a
        // new token and bets with that.
        var again = await service.SignInAsync(mobile, TestService.PlayerPassword);
        TestService.Accepted(await service.BetAsync(again, 8, 1, 1, (10, 6)));
        Assert.Equal(1, (await service.AdminAsync("unblock", mobile)).Code);
        var log = await service.AdminDoneAsync("log", "--player", mobile);
        Assert.Contains("block " + mobile + " --reason \"Chargebacks on three deposits.\"", log);
        Assert.Contains("unblock " + mobile, log);
    }
}
