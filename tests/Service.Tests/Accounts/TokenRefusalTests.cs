/*
 * Sends otherwise valid requests with bad session tokens and checks that the service refuses them
 * and keeps its data. TokenEndpoints lists the requests, Pairs turns each row's flat field list
 * into name and value pairs, and SnapshotAsync condenses the demo player's state into one string
 * that is compared before and after. Two further tests cover the token itself: it belongs to one
 * player, and its lifetime runs from sign-in. Tests that move the clock use a service of their
 * own.
 */
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Accounts;

/// <summary>Every endpoint that takes a session token refuses a missing, unknown or expired one and changes nothing.</summary>
public abstract class TokenRefusalTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : TokenRefusalTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : TokenRefusalTests(stores), IClassFixture<PostgresFixture>;

    /// <summary>Path, the token's field name, the other fields (a valid request apart from the token).</summary>
    public static TheoryData<string, string, string[]> TokenEndpoints => new()
    {
        { "validatetoken.php", "token", [] },
        { "passwrodch.php", "verToken", ["oldPass", TestService.DemoPassword, "NewPass", "another1"] },
        { "livewalletdata.php", "verToken", [] },
        { "livewallet.php", "verToken", [] },
        { "calendar.php", "verToken", ["calendar", "1"] },
        { "getpanna.php", "Token", [] },
        { "betplace.php", "verToken", ["SelectBtn", TestService.Slip((10, 5)), "market", "7", "amount", "10", "panna", "1", "opneclose", "1"] },
        { "depostierequest.php", "verToken", ["amount", "500", "Trastiposn", "UTR998877665"] },
        { "withrequest.php", "verToken", ["WithAMount", "500", "type", "1"] },
        { "changebank.php", "verToken", ["AccountNumber", "999988887777", "IFSCCode", "SBIN0001234", "BankHolder", "Some One", "BankName", "Other Bank"] },
        { "changeupid.php", "verToken", ["Upiholeder", "Some One", "UPiId", "someone@okbank"] },
        { "transferequest.php", "verToken", ["amount", "100"] },
        { "depostiehis.php", "verToken", ["page", "1"] },
        { "withdrawlhis.php", "verToken", ["page", "1"] },
        { "mybirds.php", "verToken", ["page", "1"] },
        { "UnclearHistroy.php", "verToken", ["market", "6"] },
    };

    [StoreTheory]
    [MemberData(nameof(TokenEndpoints))]
    public async Task Missing_unknown_and_expired_tokens_are_refused_without_any_change(string path, string tokenField, string[] rest)
    {
        await using var service = await stores.OwnAsync();
        var demo = await service.SignInDemoAsync();
        var before = await SnapshotAsync(service, demo);
        // A real token, issued now but used only after the clock has passed its lifetime.
        var expired = await service.SignInDemoAsync();
        var fields = Pairs(rest);

        // No token field, an empty token, one of 64 letters that was never issued, and one holding
        // SQL quotes. These are sent before the clock moves, so expiry plays no part in their
        // refusal.
        var attempts = new List<JsonElement>
        {
            await service.PostAsync(path, fields),
            await service.PostAsync(path, [(tokenField, ""), .. fields]),
            await service.PostAsync(path, [(tokenField, new string('a', 64)), .. fields]),
            await service.PostAsync(path, [(tokenField, "' OR '1'='1"), .. fields]),
        };
        service.Clock.Advance(TestService.TokenLifetime + TimeSpan.FromSeconds(1));
        attempts.Add(await service.PostAsync(path, [(tokenField, expired), .. fields]));

        foreach (var reply in attempts)
        {
            // Some endpoints answer with an array whose first element holds the status, others
            // with a plain object.
            TestService.Refused(reply.ValueKind == JsonValueKind.Array ? reply[0] : RefusalOf(reply));
        }
        // The first demo token has expired along with the other, so reading the state again takes
        // a new sign-in.
        var fresh = await service.SignInDemoAsync();
        Assert.Equal(before, await SnapshotAsync(service, fresh));
    }

    [StoreFact]
    public async Task Each_sign_in_gets_its_own_token_and_a_token_only_reaches_its_own_player()
    {
        var service = await stores.SharedAsync();
        var first = await service.SignInDemoAsync();
        var second = await service.SignInDemoAsync();
        var guest = await service.GuestAsync();

        Assert.NotEqual(first, second);
        // Two sessions of one player see the same balances, while the guest's token finds no bids
        // where the demo player has more than 20.
        Assert.Equal(await service.BalancesAsync(first), await service.BalancesAsync(second));
        Assert.True(await service.BidCountAsync(first) > 20);
        Assert.Equal(0, await service.BidCountAsync(guest));
        var profile = TestService.Accepted(await service.FirstAsync("validatetoken.php", ("token", guest)));
        // Validation hands back the token it was given rather than a new one.
        Assert.Equal(guest, profile.GetProperty("vertoken").GetString());
        Assert.StartsWith("Guest", profile.GetProperty("name").GetString());
    }

    [StoreFact]
    public async Task A_token_stops_working_after_its_lifetime_even_when_used_meanwhile()
    {
        await using var service = await stores.OwnAsync();
        var token = await service.SignInDemoAsync();

        // One minute before the end the token is accepted; two minutes later it is one minute past
        // and refused. Had the use in between restarted the lifetime, the last call would succeed.
        service.Clock.Advance(TestService.TokenLifetime - TimeSpan.FromMinutes(1));
        TestService.Accepted(await service.FirstAsync("validatetoken.php", ("token", token)));
        service.Clock.Advance(TimeSpan.FromMinutes(2));

        TestService.Refused(await service.FirstAsync("validatetoken.php", ("token", token)));
    }

    /// <summary>
    /// Reads the list two by two: amount, 500, type, 1 becomes (amount, 500) and (type, 1). An
    /// empty list gives no pairs.
    /// </summary>
    private static (string, string)[] Pairs(string[] flat) =>
        Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1])).ToArray();

    // History and chart replies are objects; a refusal of either still carries a status and a message.
    private static JsonElement RefusalOf(JsonElement reply)
    {
        if (reply.TryGetProperty("status", out _))
        {
            return reply;
        }
        // Puts the whole reply into the failure message instead of a bare missing-key error later.
        throw new Xunit.Sdk.XunitException("object reply without status: " + reply);
    }

    /// <summary>
    /// Joins the money, bank and UPI fields with the pagination of three histories, so one string
    /// comparison covers them. The session token is left out because it differs between the two
    /// snapshots.
    /// </summary>
    private static async Task<string> SnapshotAsync(TestService service, string token)
    {
        var profile = await service.FirstAsync("livewallet.php", ("verToken", token));
        var deposits = await service.PostAsync("depostiehis.php", ("verToken", token), ("page", "1"));
        var withdrawals = await service.PostAsync("withdrawlhis.php", ("verToken", token), ("page", "1"));
        var bids = await service.PostAsync("mybirds.php", ("verToken", token), ("page", "1"));
        string[] keys = ["wallet", "winamoiunt", "UnclearWallet", "account", "ifsccode", "upiid", "holderupi", "bankname"];
        return string.Join("|", keys.Select(k => profile.GetProperty(k).ToString())) + "|" +
               deposits.GetProperty("pagination") + withdrawals.GetProperty("pagination") + bids.GetProperty("pagination");
    }
}
