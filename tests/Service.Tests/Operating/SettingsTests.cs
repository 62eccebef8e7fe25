/*
 * Checks that markets, UPI ids and contacts can be changed by admin commands while the service
 * runs, and that the endpoints the app calls then answer with the new values. Refused commands are
 * tried on the shared service and must leave its market list as it was. Each test that changes a
 * setting starts its own service and follows one setting through its life, so its steps depend on
 * those before them. The contacts test also runs a second instance on the same store, because a
 * change must reach that one too.
 */
using System.Net;
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>Markets, UPI ids and the operator's contacts change after seeding, and the app sees the change.</summary>
public abstract class SettingsTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : SettingsTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : SettingsTests(stores), IClassFixture<PostgresFixture>;

    public static TheoryData<string[], string> Refusals => new()
    {
        { ["market", "add", "jade  EVENING", "09:00", "10:00"], "Market 6 is called Jade Evening already." },
        { ["market", "add", "2024", "09:00", "10:00"], "cannot be a number" },
        { ["market", "add", "Ivory Dawn", "10:00", "09:00"], "The close draw (09:00) must come after the open draw (10:00)" },
        { ["market", "add", "Ivory Dawn", "9am", "10:00"], "Times are written HH:mm" },
        { ["market", "edit", "Ruby Day"], "Give --name, --open or --close." },
        { ["market", "remove", "Ruby Day"], "Only the last market can be removed" },
        { ["upi", "add", "not a upi id"], "is not a UPI id" },
        { ["upi", "remove", "nobody@okdemo"], "nobody@okdemo is not listed. The UPI ids: demo.collect@okdemo, demo.deposit@okdemo." },
        { ["contact", "--whatsapp", "+91 98123"], "The WhatsApp number is its digits with the country code" },
        { ["contact", "--telegram", "a b"], "The Telegram contact is a user name" },
    };

    [StoreTheory]
    [MemberData(nameof(Refusals))]
    public async Task A_setting_that_cannot_be_is_refused_and_nothing_changes(string[] words, string says)
    {
        var service = await stores.SharedAsync();
        var markets = (await service.PostAsync("market.php")).ToString();

        var (code, output) = await service.AdminAsync(words);

        Assert.Equal(1, code);
        Assert.Contains(says, output);
        Assert.Equal(markets, (await service.PostAsync("market.php")).ToString());
    }

    [StoreFact]
    public async Task A_market_is_added_edited_and_removed_and_the_app_lists_it_in_id_order()
    {
        await using var service = await stores.OwnAsync();

        // The seed holds eight markets, so the new one gets id 9. Spaces in the name are trimmed
        // and collapsed, and 9:00 is accepted and shown as 09:00.
        Assert.Equal("Market 9 Ivory Dawn added: open 09:00, close 17:30.", await service.AdminDoneAsync("market", "add", " Ivory  Dawn ", "9:00", "17:30"));
        // The close is not given here, so it must keep its 17:30, which is checked below.
        await service.AdminDoneAsync("market", "edit", "ivory dawn", "--name", "Ivory Noon", "--open", "12:30");
        var listed = await service.PostAsync("market.php");
        Assert.Equal(9, listed.GetArrayLength());
        Assert.Equal((9, "Ivory Noon"), (listed[8].GetProperty("id").GetInt32(), listed[8].GetProperty("marketname").GetString()));
        Assert.EndsWith("12:30:00", listed[8].GetProperty("opentime").GetString());
        Assert.EndsWith("17:30:00", listed[8].GetProperty("closetime").GetString());
        var guest = await service.GuestAsync();
        // The edit moved the open draw from 09:00 to 12:30, so at the clock's 12:00 this open bet
        // is on a draw still ahead. It also gives the market the history that blocks its removal
        // below.
        TestService.Accepted(await service.BetAsync(guest, 9, 1, 1, (10, 4)));

        Assert.Contains("has 1 bet(s) in its history", (await service.AdminAsync("market", "remove", "9")).Output);
        // Opal Late is now the last market and has no bets, so it can go, while market 9 stays
        // because of its bet.
        await service.AdminDoneAsync("market", "add", "Opal Late", "22:00", "23:00");
        await service.AdminDoneAsync("market", "remove", "Opal Late");

        Assert.Equal(9, (await service.PostAsync("market.php")).GetArrayLength());
        var log = await service.AdminDoneAsync("log");
        Assert.Contains("market add \" Ivory  Dawn \" 9:00 17:30", log);
        Assert.Contains("market remove \"Opal Late\"", log);
    }

    [StoreFact]
    public async Task A_upi_id_is_added_with_its_qr_picture_and_removed_and_the_last_one_stays()
    {
        await using var service = await stores.OwnAsync();

        await service.AdminDoneAsync("upi", "add", "matka.pay@okbank", "--payee", "Matka Payments");
        var listed = await service.PostAsync("GetUpi.php");
        // Two UPI ids are seeded, so the added one is third, at index 2.
        Assert.Equal(3, listed.GetArrayLength());
        Assert.Equal("matka.pay@okbank", listed[2].GetProperty("name").GetString());
        // The image address is resolved against the site root, and the picture is fetched as the
        // app would fetch it.
        using var picture = await service.Http.GetAsync(new Uri(service.SiteRoot, listed[2].GetProperty("image").GetString()));
        Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        Assert.Matches(@"\n  matka\.pay@okbank +Matka Payments$", await service.AdminDoneAsync("upi"));

        // The capitals show that an id is matched in any letter case. Both seeded ids must go
        // first, so that the next removal is aimed at the last one left.
        await service.AdminDoneAsync("upi", "remove", "DEMO.COLLECT@okdemo");
        await service.AdminDoneAsync("upi", "remove", "demo.deposit@okdemo");
        var last = await service.AdminAsync("upi", "remove", "matka.pay@okbank");

        Assert.Contains("This is the only UPI id players can pay to", last.Output);
        Assert.Equal(["matka.pay@okbank"], (await service.PostAsync("GetUpi.php")).EnumerateArray().Select(u => u.GetProperty("name").GetString()));
    }

    [StoreFact]
    public async Task New_contacts_reach_the_running_services_replies()
    {
        await using var service = await stores.OwnAsync();
        await using var second = await service.SecondInstanceAsync();

        await service.AdminDoneAsync("contact", "--whatsapp", "919900011122", "--telegram", "@matka_help_desk");

        foreach (var instance in new[] { service, second })
        {
            // A running instance may pick up the change a little later, so the reply is polled
            // until the new number appears.
            var contact = await EventuallyAsync(() => instance.GetAsync("getwatapp.php"), c => c.GetProperty("data").GetProperty("whatsapp").GetString() == "919900011122");
            Assert.Equal("@matka_help_desk", contact.GetProperty("data").GetProperty("telegram").GetString());
        }
        Assert.Equal("Contacts players see: WhatsApp 919900011122, Telegram @matka_help_desk, admin mobile 9812345678.",
            await service.AdminDoneAsync("contact"));
        var profile = TestService.Accepted(await service.FirstAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", TestService.DemoPassword)));
        // The sign-in reply carries the number as a JSON number, where getwatapp.php gives it as
        // text.
        Assert.Equal(919900011122L, profile.GetProperty("whatapp").GetInt64());
    }

    /// <summary>
    /// Reads until the reply satisfies the condition, 51 times at most with 20 ms between reads, so
    /// about a second of waiting. When time runs out it returns the last reply instead of throwing,
    /// and the caller's own assertion then has to fail.
    /// </summary>
    private static async Task<System.Text.Json.JsonElement> EventuallyAsync(Func<Task<System.Text.Json.JsonElement>> read, Func<System.Text.Json.JsonElement, bool> done)
    {
        for (var attempt = 0; ; attempt++)
        {
            var reply = await read();
            if (done(reply) || attempt == 50)
            {
                return reply;
            }
            await Task.Delay(20);
        }
    }
}
