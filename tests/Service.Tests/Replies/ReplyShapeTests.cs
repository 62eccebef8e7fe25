/*
 * Checks the JSON kinds and keys of the service's replies, and some values the shape strings leave
 * open. The tests sit in an abstract class, and its two nested classes inherit them all, so each
 * test runs once on SQLite and once on PostgreSQL. A test takes a service from the class's
 * fixture, gets a token where the endpoint wants one, sends the request and hands the parsed reply
 * to Shapes. Shapes looks only at keys and kinds, so statuses, lengths and ranges are asserted
 * here. A test that places a bet does so with a guest's token, not the demo player's.
 */
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Replies;

/// <summary>Every endpoint answers with the top-level kind and the keys the app's records read, letter for letter.</summary>
public abstract class ReplyShapeTests(StoreFixture stores)
{
    /// <summary>
    /// Supplies the fixture twice over: IClassFixture makes xUnit create one for this class, and
    /// the constructor passes it to the base, whose tests then run on SQLite.
    /// </summary>
    public sealed class OnSqlite(SqliteFixture stores) : ReplyShapeTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : ReplyShapeTests(stores), IClassFixture<PostgresFixture>;

    /// <summary>
    /// Pairs of endpoint and expected record. Each pair becomes a test case of its own on each
    /// store, so an endpoint added here also needs its token field in the switch of the test below.
    /// </summary>
    public static TheoryData<string, string> SignedInArrayEndpoints => new()
    {
        { "validatetoken.php", Shapes.AllResonseData },
        { "livewallet.php", Shapes.AllResonseData },
        { "livewalletdata.php", Shapes.walletdataApi },
        { "getpanna.php", Shapes.PananData },
    };

    [StoreTheory]
    [MemberData(nameof(SignedInArrayEndpoints))]
    public async Task Token_endpoints_answer_arrays_of_their_record(string path, string shape)
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();
        // The endpoints name the token differently, even by case alone: "token", "Token" or
        // "verToken". livewallet.php and livewalletdata.php take the last arm.
        var field = path switch { "validatetoken.php" => "token", "getpanna.php" => "Token", _ => "verToken" };

        var reply = await service.PostAsync(path, (field, token));

        Shapes.AssertArrayOf(reply, shape);
        // The shape only asks that status be a number; 1 shows that the token was accepted and the
        // record is not a well-formed refusal.
        Assert.Equal(1, reply[0].GetProperty("status").GetInt32());
    }

    [StoreFact]
    public async Task Sign_in_replies_carry_the_full_profile_of_the_demo_player()
    {
        var service = await stores.SharedAsync();

        var reply = await service.PostAsync("loginpass.php", ("tokenver", TestService.DemoMobile), ("password", TestService.DemoPassword));

        Shapes.AssertArrayOf(reply, Shapes.AllResonseData);
        var profile = reply[0];
        // From here on values are checked, since an empty string or a zero would satisfy the shape
        // just as well.
        Assert.Equal(64, profile.GetProperty("vertoken").GetString()!.Length);
        Assert.Equal(TestService.DemoMobile, profile.GetProperty("mobile").GetString());
        Assert.True(profile.GetProperty("wallet").GetDecimal() > 0);
        Assert.True(profile.GetProperty("winamoiunt").GetDecimal() > 0);
        Assert.True(profile.GetProperty("UnclearWallet").GetDecimal() > 0);
        Assert.True(profile.GetProperty("upiid").GetString()!.Length > 3);
        Assert.True(profile.GetProperty("account").GetString()!.Length >= 10);
        // Telephone numbers do not fit 32 bits; they travel as plain JSON numbers.
        Assert.True(profile.GetProperty("whatapp").GetInt64() > int.MaxValue);
        // More than 999,999,999 means at least ten digits. It is read as 64 bits because a
        // ten-digit number may exceed 2,147,483,647.
        Assert.True(profile.GetProperty("adminmobile").GetInt64() > 999_999_999);
        Assert.False(string.IsNullOrEmpty(profile.GetProperty("telegram").GetString()));
    }

    [StoreFact]
    public async Task Market_list_is_an_array_in_id_order_from_one()
    {
        var service = await stores.SharedAsync();

        var reply = await service.PostAsync("market.php");

        Shapes.AssertArrayOf(reply, Shapes.Marketdata, atLeast: 8);
        // The expected run is as long as the reply itself: eight markets must have ids 1 to 8 in
        // that order, and a ninth would need id 9. A gap, a repeat or another order fails.
        var ids = reply.EnumerateArray().Select(m => m.GetProperty("id").GetInt32()).ToList();
        Assert.Equal(Enumerable.Range(1, ids.Count), ids);
    }

    [StoreFact]
    public async Task Game_types_are_the_eighteen_codes_with_their_names()
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();

        var reply = await service.PostAsync("getpanna.php", ("Token", token));

        string[] names =
        [
            "Single Ank", "Jodi", "Single Pana", "Double Pana", "Triple Pana", "Pana Family", "SP", "DP", "Two Digit Pana",
            "SP MOTOR", "DP MOTOR", "Jodi Family", "Red Jodi", "Digit Base Jodi", "Odd Even", "Half Sangam (A)",
            "Half Sangam (B)", "Full Sangam",
        ];
        // A name's place gives its id, index plus one, so "Jodi" must be id 2 and "Full Sangam" id
        // 18. Both sequences must also be equally long, so an additional game type fails too.
        Assert.Equal(names.Select((n, i) => (i + 1, n)),
            reply.EnumerateArray().Select(g => (g.GetProperty("id").GetInt32(), g.GetProperty("pannaname").GetString()!)));
    }

    [StoreFact]
    public async Task Admin_contact_is_one_object_with_text_fields_and_status_success()
    {
        var service = await stores.SharedAsync();

        var reply = await service.GetAsync("getwatapp.php");

        // Here status is a text, not the number other replies carry, and the record sits under
        // "data", so the outer object is checked by hand and only the inner one by its shape.
        Assert.Equal("success", reply.GetProperty("status").GetString());
        Shapes.AssertRecord(reply.GetProperty("data"), "whatsapp:s telegram:s");
        // Digits only, ten to thirteen of them: a plus sign, a space or a dash fails.
        Assert.Matches("^[0-9]{10,13}$", reply.GetProperty("data").GetProperty("whatsapp").GetString());
    }

    [StoreFact]
    public async Task Upi_list_points_at_real_png_qr_codes_under_the_site_root()
    {
        var service = await stores.SharedAsync();

        var reply = await service.PostAsync("GetUpi.php");

        Shapes.AssertArrayOf(reply, Shapes.EditNotice, atLeast: 2);
        foreach (var entry in reply.EnumerateArray())
        {
            Assert.Contains("@", entry.GetProperty("name").GetString()!, StringComparison.Ordinal);
            // A relative image path is resolved against the site root, so this fetch fails the
            // test if the path leads anywhere but to an image.
            var image = await service.Http.GetAsync(new Uri(service.SiteRoot, entry.GetProperty("image").GetString()));
            Assert.Equal("image/png", image.Content.Headers.ContentType?.MediaType);
            var png = await image.Content.ReadAsByteArrayAsync();
            // The content type is only a header; the first four bytes of the PNG signature show
            // that the body is a PNG as well.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
            Assert.True(png.Length > 500);
        }
    }

    [StoreFact]
    public async Task Histories_are_objects_with_their_record_array_and_pagination()
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();

        // Both endpoints put their rows under the key "Depositehistory", withdrawals included. Ten
        // rows on page 1 rely on the demo player having that much history of each sort.
        foreach (var path in new[] { "depostiehis.php", "withdrawlhis.php" })
        {
            var page = await service.PostAsync(path, ("verToken", token), ("page", "1"));
            Shapes.AssertArrayOf(page.GetProperty("Depositehistory"), Shapes.Depositehistory, atLeast: 10);
            Shapes.AssertRecord(page.GetProperty("pagination"), Shapes.Pagination);
        }
        var bids = await service.PostAsync("mybirds.php", ("verToken", token), ("page", "1"));
        Shapes.AssertArrayOf(bids.GetProperty("MarketdataHistroy"), Shapes.MarketdataHistroy, atLeast: 10);
        Shapes.AssertRecord(bids.GetProperty("pagination"), Shapes.Pagination);
    }

    [StoreFact]
    public async Task Unclear_list_reads_both_as_wallet_data_and_as_bid_rows()
    {
        var service = await stores.SharedAsync();
        var token = await service.GuestAsync();
        // The bet, ₹10 on number 3 in market 7, has to be accepted first, or the guest would have
        // no row for the list to show.
        TestService.Accepted(await service.BetAsync(token, 7, 1, 1, (10, 3)));

        var reply = await service.PostAsync("UnclearHistroy.php", ("verToken", token), ("market", "7"));

        // The same rows must pass both shapes. That works because AssertRecord ignores keys a
        // shape does not name, so one record can carry the wallet keys and the bid keys together.
        Shapes.AssertArrayOf(reply, Shapes.walletdataApi);
        Shapes.AssertArrayOf(reply, Shapes.MarketdataHistroy);
        Assert.Equal(1, reply[0].GetProperty("status").GetInt32());
        Assert.Equal(3, reply[0].GetProperty("number").GetInt32());
    }

    [StoreFact]
    public async Task Form_replies_of_funds_and_details_are_arrays_of_change_records()
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoLikePlayerAsync();

        // The requests run one after another, in the order written. Only the shape of each reply
        // is asserted, not its status, so a refusal such as the one for a wrong old password must
        // carry the same keys as a success.
        var replies = new[]
        {
            await service.PostAsync("passwrodch.php", ("verToken", token), ("oldPass", "wrong-old"), ("NewPass", "whatever1")),
            await service.PostAsync("depostierequest.php", ("verToken", token), ("amount", "500"), ("Trastiposn", "UTR123456789")),
            await service.PostAsync("withrequest.php", ("verToken", token), ("WithAMount", "500"), ("type", "1")),
            await service.PostAsync("changebank.php", ("verToken", token), ("AccountNumber", "111122223333"),
                ("IFSCCode", "HDFC0001234"), ("BankHolder", "Demo Player"), ("BankName", "Some Bank")),
            await service.PostAsync("changeupid.php", ("verToken", token), ("Upiholeder", "Demo Player"), ("UPiId", "demo@okbank")),
        };

        foreach (var reply in replies)
        {
            Shapes.AssertArrayOf(reply, Shapes.ChangePassResponse);
        }
    }

    [StoreFact]
    public async Task Registration_and_recovery_answer_response_records()
    {
        var service = await stores.SharedAsync();

        // The recovery code is a fixed "0000", not one read from a delivered message; the reply
        // has to be a full ResponseData record whatever the outcome.
        var replies = new[]
        {
            await service.PostAsync("register.php", ("usermobile", "9000000001"), ("UserName", "Asha"),
                ("useremail", "player@example.com"), ("password", "secret1")),
            await service.PostAsync("forgetmobile.php", ("Forgetmobile", TestService.DemoMobile)),
            await service.PostAsync("forgetotp.php", ("Forgetmobile", TestService.DemoMobile), ("Forgetotp", "0000"),
                ("newpassword", "newpass1")),
        };

        foreach (var reply in replies)
        {
            Shapes.AssertArrayOf(reply, Shapes.ResponseData);
        }
        // Only the registration reply must hold a 64-character handle; for the two recovery
        // replies any string in TokenOpt will do.
        Assert.Equal(64, replies[0][0].GetProperty("TokenOpt").GetString()!.Length);
    }

    [StoreFact]
    public async Task Replies_are_json_with_the_rupee_sign_written_as_itself()
    {
        var service = await stores.SharedAsync();
        var token = await service.GuestAsync();

        using var content = new FormUrlEncodedContent([new("verToken", token), new("amount", "10")]);
        using var reply = await service.Http.PostAsync("transferequest.php", content);
        var body = await reply.Content.ReadAsStringAsync();

        // Compared by its start, so that a charset after the media type is allowed.
        Assert.StartsWith("application/json", reply.Content.Headers.ContentType?.ToString());
        Assert.Contains("₹", body);
        Assert.Equal(JsonValueKind.Array, JsonDocument.Parse(body).RootElement.ValueKind);
    }
}
