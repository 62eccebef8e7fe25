using System.Text.Json;
using Service.Data;
using Service.Domain;

namespace Service.Tests.Support;

/// <summary>Requests as the app sends them, and players made for a test.</summary>
internal sealed partial class TestService
{
    public async Task<JsonElement> PostAsync(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = await http.PostAsync(path, content);
        return await ReadJsonAsync(reply);
    }

    public async Task<JsonElement> GetAsync(string path)
    {
        using var reply = await http.GetAsync(path);
        return await ReadJsonAsync(reply);
    }

    /// <summary>The first record of an array reply.</summary>
    public async Task<JsonElement> FirstAsync(string path, params (string Name, string Value)[] fields)
    {
        var reply = await PostAsync(path, fields);
        Assert.Equal(JsonValueKind.Array, reply.ValueKind);
        Assert.True(reply.GetArrayLength() > 0, $"{path} answered an empty array");
        return reply[0];
    }

    /// <summary>A password login that must succeed; returns its session token.</summary>
    public async Task<string> SignInAsync(string mobile, string password) =>
        Accepted(await FirstAsync("loginpass.php", ("tokenver", mobile), ("password", password))).GetProperty("vertoken").GetString()!;

    public Task<string> SignInDemoAsync() => SignInAsync(DemoMobile, DemoPassword);

    /// <summary>One session of the demo player for every test that only reads its seeded histories.</summary>
    public async Task<string> DemoTokenAsync() => demoToken ??= await SignInDemoAsync();

    /// <summary>
    /// A registered player of its own, written straight into the database, signed in: tests that share one service
    /// each work on their own player. Returns the session token and the mobile number (password "pass1234").
    /// </summary>
    public Task<(string Token, string Mobile)> NewPlayerAsync(decimal deposit = 0, decimal winnings = 0, decimal unclear = 0, bool payout = false,
        string name = "Test Player")
    {
        var mobile = NewMobile();
        var password = new PasswordHasher(1000, null!).Hash(PlayerPassword);
        return Data.WriteAsync(db =>
        {
            var id = Players.Create(db, new NewPlayer(mobile, name, "", password, IsGuest: false, 0), "2026-03-10 12:00:00");
            Players.SetBalances(db, id, (long)(deposit * 100), (long)(winnings * 100), (long)(unclear * 100));
            if (payout)
            {
                Players.SetUpi(db, id, "Test Player", "test.player@okdemo");
                Players.SetBank(db, id, "123456789012", "DEMO0001234", "Test Player", "Demo Bank");
            }
            return (Sessions.Issue(db, id, new ServiceClock(Clock), TokenLifetime), mobile);
        });
    }

    /// <summary>A player with the demo player's balances and payout details, but no history: for tests that spend.</summary>
    public async Task<string> DemoLikePlayerAsync() => (await NewPlayerAsync(5000, 2500, 750, payout: true)).Token;

    /// <summary>A mobile number no other test uses.</summary>
    public static string NewMobile() => "7" + Random.Shared.NextInt64(100_000_000, 999_999_999);

    public async Task<string> GuestAsync()
    {
        var reply = await GetAsync("playasguestlogin.php");
        return Accepted(reply[0]).GetProperty("vertoken").GetString()!;
    }

    /// <summary>Deposit, winnings and unclear balances as the lobby reads them.</summary>
    public async Task<Balances> BalancesAsync(string token)
    {
        var wallet = Accepted(await FirstAsync("livewalletdata.php", ("verToken", token)));
        return new Balances(wallet.GetProperty("wallet").GetDecimal(), wallet.GetProperty("WinAmount").GetDecimal(),
            wallet.GetProperty("UnclearWallet").GetDecimal());
    }

    public async Task<int> BidCountAsync(string token)
    {
        var page = await PostAsync("mybirds.php", ("verToken", token), ("page", "1"));
        return page.GetProperty("pagination").GetProperty("total_records").GetInt32();
    }

    public Task<JsonElement> BetAsync(string token, int market, int code, int session, params (long Value, long Index)[] lines) =>
        FirstAsync("betplace.php", ("verToken", token), ("SelectBtn", Slip(lines)), ("market", market.ToString()),
            ("amount", lines.Sum(l => l.Value).ToString()), ("panna", code.ToString()), ("opneclose", session.ToString()));

    public static string Slip(params (long Value, long Index)[] lines) =>
        "{\"bets\":[" + string.Join(",", lines.Select(l => $"{{\"value\":{l.Value},\"index\":{l.Index}}}")) + "]}";

    public static JsonElement Accepted(JsonElement record)
    {
        Assert.True(record.GetProperty("status").GetInt32() == 1, "refused: " + record.GetProperty("message").GetString());
        return record;
    }

    public static JsonElement Refused(JsonElement record)
    {
        Assert.NotEqual(1, record.GetProperty("status").GetInt32());
        Assert.False(string.IsNullOrWhiteSpace(record.GetProperty("message").GetString()), "a refusal must say why");
        return record;
    }
}
