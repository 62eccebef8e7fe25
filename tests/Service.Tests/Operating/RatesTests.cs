/*
 * Checks that a rate set by the operator is the one rate in force: the app lists it, exposure
 * forecasts with it and settlement pays by it. Refused settings are tried on the shared service,
 * with the app's rate list compared before and after. Tests that do change a rate, place bets or
 * write to the table take a service of their own, so that the shared rates stay as seeded.
 */
using System.Text.RegularExpressions;
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>The operator sets the game rates players see; settlement and exposure pay by them.</summary>
public abstract class RatesTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : RatesTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : RatesTests(stores), IClassFixture<PostgresFixture>;

    /// <summary>
    /// Each row holds the command's words and a part of the refusal. These commands can be read, so
    /// they exit with 1 and not 2. Rates are stored in paise for each rupee: 9.125 would be 912.5
    /// paise, not a whole number.
    /// </summary>
    public static TheoryData<string[], string> Refusals => new()
    {
        { ["rates", "Pana Family", "140"], "Pana Family pays by the kind of panna: give --kind single, double or triple." },
        { ["rates", "1", "9", "--kind", "single"], "Single Ank pays the same for every number: leave --kind out." },
        { ["rates", "6", "140", "--kind", "quad"], "--kind is single, double or triple." },
        { ["rates", "Single Pana", "140", "--kind", "double"], "Single Pana plays single pannas only: leave --kind out." },
        { ["rates", "Lucky Seven", "9"], "There is no game \"Lucky Seven\". The games: 1 Single Ank, 2 Jodi," },
        { ["rates", "1", "0"], "A rate is what one rupee wins, above 0" },
        { ["rates", "1", "9.125"], "A rate is what one rupee wins, above 0" },
        { ["rates", "1", "100001"], "at most 100000" },
    };

    [StoreTheory]
    [MemberData(nameof(Refusals))]
    public async Task A_rate_that_cannot_be_is_refused_and_the_table_stays(string[] words, string says)
    {
        var service = await stores.SharedAsync();
        var rates = (await service.PostAsync("gamerates.php")).ToString();

        var (code, output) = await service.AdminAsync(words);

        Assert.Equal(1, code);
        Assert.Contains(says, output);
        Assert.Equal(rates, (await service.PostAsync("gamerates.php")).ToString());
    }

    [StoreFact]
    public async Task A_game_of_one_kind_of_panna_keeps_one_rate_whether_or_not_its_kind_is_named()
    {
        await using var service = await stores.OwnAsync();

        var named = await service.AdminDoneAsync("rates", "Single Pana", "140", "--kind", "single");
        var plain = await service.AdminDoneAsync("rates", "single pana", "145");

        Assert.StartsWith("Single Pana now pays 140 per rupee (was 150).", named);
        // The old rate quoted here is the 140 set with --kind, which shows that both spellings
        // write to the same rate.
        Assert.StartsWith("Single Pana now pays 145 per rupee (was 140).", plain);
        var shown = (await service.PostAsync("gamerates.php")).EnumerateArray().Where(r => r.GetProperty("panna").GetInt32() == 3).ToList();
        // The one row has an empty kind, even though the first setting named it.
        Assert.Equal([("", 145.0)], shown.Select(r => (r.GetProperty("kind").GetString(), r.GetProperty("rate").GetDouble())));

        // A row of its kind left by an older service, which settlement paid instead, goes with the next setting.
        await service.Data.WriteAsync(db => db.Execute("INSERT INTO game_rates (game_code, panna_kind, payout_paise) VALUES (3, 'single', 13000)"));
        // The old rate reads 130 and not 145: the row with a kind, 13000 paise, wins over the one
        // without until this setting replaces both.
        Assert.StartsWith("Single Pana now pays 150 per rupee (was 130).", await service.AdminDoneAsync("rates", "3", "150"));
        Assert.Single((await service.PostAsync("gamerates.php")).EnumerateArray(), r => r.GetProperty("panna").GetInt32() == 3);
    }

    [StoreFact]
    public async Task A_new_rate_is_what_players_see_and_what_settlement_and_exposure_pay()
    {
        await using var service = await stores.OwnAsync();
        var guest = await service.GuestAsync();
        // The arguments after the player are market, game and session (1 is open, 2 is close),
        // then pairs of stake and number. Both bets are placed before the rates change, so what
        // they win shows which rate counts.
        TestService.Accepted(await service.BetAsync(guest, 8, 1, 1, (10, 6)));
        TestService.Accepted(await service.BetAsync(guest, 8, 6, 1, (10, 112)));

        // The guest's ank bet and the demo player's seeded one wait for their results.
        var single = await service.AdminDoneAsync("rates", "single ank", "9");
        var family = await service.AdminDoneAsync("rates", "Pana Family", "280.5", "--kind", "DOUBLE");

        Assert.Equal("Single Ank now pays 9 per rupee (was 9.5). 2 bet line(s) of it waiting for a result will be paid at this rate.", single);
        Assert.StartsWith("Pana Family (double panna) now pays 280.5 per rupee (was 300).", family);
        var listed = Regex.Replace(await service.AdminDoneAsync("rates"), " +", " ");
        Assert.Contains("\n 1 Single Ank 9\n", listed);
        Assert.Contains("\n 6 Pana Family double 280.5\n", listed);
        var shown = (await service.PostAsync("gamerates.php")).EnumerateArray().Single(r => r.GetProperty("panna").GetInt32() == 1);
        Assert.Equal(9, shown.GetProperty("rate").GetDouble());
        // Panna 112 repeats a digit, so the double rate applies: 10 × 280.5 = 2805. Its ank is 1 +
        // 1 + 2 = 4, so the ank bet on 6 adds nothing.
        Assert.Contains("Costliest draw: panna 112 (ank 4) pays ₹2805", await service.AdminDoneAsync("exposure", "8", "open"));

        await service.AdminDoneAsync("declare", "8", "open", "123", "--force");
        // Panna 123 gives ank 6, so the ₹10 ank bet wins 10 × 9 = 90, not the 95 of the rate at
        // which it was placed. The two stakes leave 980 of the guest's 1000.
        Assert.Equal(new Balances(980, 0, 90), await service.BalancesAsync(guest));
        // The log keeps the words as they were typed, capitals included.
        Assert.Contains("rates \"Pana Family\" 280.5 --kind DOUBLE", await service.AdminDoneAsync("log"));
    }
}
