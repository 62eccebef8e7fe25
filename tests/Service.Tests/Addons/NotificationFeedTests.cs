using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Addons;

/// <summary>"notifications.php": what a player is told, newest first, read state kept per player on the service.</summary>
public abstract class NotificationFeedTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : NotificationFeedTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : NotificationFeedTests(stores), IClassFixture<PostgresFixture>;

    private static Task<JsonElement> Feed(TestService service, string token, string after = "0", string? read = null) =>
        read is null
            ? service.PostAsync("notifications.php", ("verToken", token), ("after", after))
            : service.PostAsync("notifications.php", ("verToken", token), ("after", after), ("read", read));

    private static List<(string Kind, string Text, int Read)> Items(JsonElement feed) =>
        feed.GetProperty("notifications").EnumerateArray()
            .Select(n => (n.GetProperty("kind").GetString()!, n.GetProperty("text").GetString()!, n.GetProperty("read").GetInt32())).ToList();

    [StoreFact]
    public async Task A_declared_result_tells_those_who_bet_on_it_with_their_wins_and_no_one_else()
    {
        await using var service = await stores.OwnAsync();
        var bettor = await service.GuestAsync();
        var bystander = await service.GuestAsync();
        TestService.Accepted(await service.BetAsync(bettor, 7, 1, 1, (10, 6), (10, 5)));
        var stampBefore = (await Feed(service, bettor)).GetProperty("results").GetInt32();

        Assert.True(service.Admin.Declare("7", "open", 123, null, force: true).Ok);

        var feed = await Feed(service, bettor);
        Assert.Equal(1, feed.GetProperty("status").GetInt32());
        var items = Items(feed);
        Assert.Equal(["win", "result"], items.Select(i => i.Kind));
        Assert.StartsWith("You won ₹95 on ", items[0].Text);
        Assert.EndsWith("open result: 123-6", items[1].Text);
        Assert.Equal(2, feed.GetProperty("unread").GetInt32());
        Assert.NotEqual(stampBefore, feed.GetProperty("results").GetInt32());
        Assert.Empty(Items(await Feed(service, bystander)));
    }

    [StoreFact]
    public async Task The_feed_gives_what_came_after_an_id_and_marks_read_only_the_askers_own()
    {
        await using var service = await stores.OwnAsync();
        var first = await service.GuestAsync();
        var second = await service.GuestAsync();
        TestService.Accepted(await service.BetAsync(first, 7, 1, 1, (10, 6)));
        TestService.Accepted(await service.BetAsync(second, 7, 1, 1, (10, 6)));
        Assert.True(service.Admin.Declare("7", "open", 123, null, force: true).Ok);

        var ids = (await Feed(service, first)).GetProperty("notifications").EnumerateArray().Select(n => n.GetProperty("id").GetInt64()).ToList();
        Assert.Equal(ids.OrderDescending(), ids);
        Assert.Single(Items(await Feed(service, first, after: ids[1].ToString())));
        Assert.Empty(Items(await Feed(service, first, after: ids[0].ToString())));

        // Marking read goes by the asker's session: another player's marks leave these unread.
        await Feed(service, second, read: ids[0].ToString());
        Assert.Equal(2, (await Feed(service, first)).GetProperty("unread").GetInt32());

        var read = await Feed(service, first, after: ids[0].ToString(), read: ids[0].ToString());
        Assert.Equal(0, read.GetProperty("unread").GetInt32());
        Assert.All(Items(await Feed(service, first)), item => Assert.Equal(1, item.Read));
    }

    [StoreTheory]
    [InlineData("-1", null)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData("0", "x")]
    public async Task An_id_that_is_no_number_is_refused(string after, string? read)
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();
        var feed = await Feed(service, token, after, read);
        Assert.Equal(0, feed.GetProperty("status").GetInt32());
        Assert.Empty(feed.GetProperty("notifications").EnumerateArray());
    }

    [StoreFact]
    public async Task Without_a_valid_session_nothing_is_told()
    {
        var service = await stores.SharedAsync();
        var feed = await Feed(service, "not-a-token");
        Assert.Equal(0, feed.GetProperty("status").GetInt32());
    }

    [StoreFact]
    public async Task Decided_deposits_and_withdrawals_are_told_to_their_player()
    {
        var service = await stores.SharedAsync();
        var player = await service.DemoLikePlayerAsync();
        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", player), ("amount", "500"), ("Trastiposn", "UTR" + Random.Shared.NextInt64(100_000_000, 999_999_999))));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", player), ("WithAMount", "600"), ("type", "1")));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", player), ("WithAMount", "700"), ("type", "2")));
        var pending = service.Admin.Pending();
        var deposit = pending.Deposits.OrderBy(d => d.Id).Last();
        var withdrawals = pending.Withdrawals.OrderBy(w => w.Id).TakeLast(2).ToList();

        Assert.True(service.Admin.RejectDeposit(deposit.Id).Ok);
        Assert.True(service.Admin.PayWithdrawal(withdrawals[0].Id).Ok);
        Assert.True(service.Admin.RejectWithdrawal(withdrawals[1].Id).Ok);

        var items = Items(await Feed(service, player));
        Assert.Equal(["withdrawal", "withdrawal", "deposit"], items.Select(i => i.Kind));
        Assert.Equal("Your withdrawal of ₹700 was rejected; it is back in your winnings.", items[0].Text);
        Assert.StartsWith("Your withdrawal of ₹600 was paid", items[1].Text);
        Assert.Equal("Your deposit of ₹500 was rejected.", items[2].Text);
    }

    [StoreFact]
    public async Task A_rejected_withdrawal_that_partly_pays_off_a_shortfall_says_how_much_came_back()
    {
        await using var service = await stores.OwnAsync();
        var (token, mobile) = await service.NewPlayerAsync(winnings: 1000, payout: true);
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "700"), ("type", "1")));
        // What a void leaves when the winnings it takes back were already withdrawn.
        await service.Data.WriteAsync(db => db.Execute("UPDATE players SET shortfall_paise = 20000 WHERE mobile = @m", ("@m", mobile)));
        var withdrawal = service.Admin.Pending().Withdrawals.Single(w => w.PlayerId == service.Admin.FindPlayer(mobile)!.Id);

        Assert.True(service.Admin.RejectWithdrawal(withdrawal.Id).Ok);

        Assert.Equal("Your withdrawal of ₹700 was rejected; ₹500 is back in your winnings and ₹200 paid off what you owed from a result taken back.",
            Items(await Feed(service, token))[0].Text);
    }
}
