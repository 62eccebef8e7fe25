/*
 * Checks the two listings an operator uses to tell players apart: the search by part of a number
 * or name, and the pending deposits and withdrawals. Both tests run on the shared service of their
 * database, where other rows may exist. They therefore register players of their own, use random
 * text where a value must be theirs alone, and match whole rows by pattern.
 */
using Service.Tests.Support;

namespace Service.Tests.Operating;

/// <summary>The operator finds players by part of a number or name, and sees whose each pending request is.</summary>
public abstract class PlayerSearchTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : PlayerSearchTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : PlayerSearchTests(stores), IClassFixture<PostgresFixture>;

    [StoreFact]
    public async Task Players_are_found_by_part_of_their_number_or_their_name_in_any_case()
    {
        var service = await stores.SharedAsync();
        // The random tag keeps the match count at exactly two on the shared store. Searching for
        // it in lower case also proves that letter case is ignored.
        var tag = "Q" + Guid.NewGuid().ToString("N")[..8];
        var (_, first) = await service.NewPlayerAsync(deposit: 150, name: $"Asha {tag} Rao");
        var (_, second) = await service.NewPlayerAsync(winnings: 25.5m, name: $"Ravi {tag}");

        var byName = await service.AdminDoneAsync("players", tag.ToLowerInvariant());
        var byNumber = await service.AdminDoneAsync("players", first[3..]);
        // In SQL LIKE a percent sign matches any text, so a search that passed it on unescaped
        // would list all players instead of none.
        var wildcard = await service.AdminDoneAsync("players", "%");

        Assert.StartsWith($"Players matching \"{tag.ToLowerInvariant()}\" (2):", byName);
        var lines = byName.Split('\n');
        // Player rows start at the third line, and the player registered last comes first.
        Assert.Matches($@"{second} +Ravi {tag} +₹0 +₹25\.5 +₹0 +2026-03-10 12:00:00$", lines[2]);
        Assert.Matches($@"{first} +Asha {tag} Rao +₹150 +₹0 +₹0 +2026-03-10 12:00:00$", lines[3]);
        Assert.Contains($"Asha {tag} Rao", byNumber);
        Assert.DoesNotContain("Ravi", byNumber);
        Assert.Equal("Players matching \"%\": none.", wildcard);
    }

    [StoreFact]
    public async Task Pending_requests_show_the_players_mobile_and_name()
    {
        var service = await stores.SharedAsync();
        // The winnings of ₹900 cover the ₹600 withdrawal asked for below.
        var (token, mobile) = await service.NewPlayerAsync(winnings: 900, payout: true, name: "Meena Shah");
        var reference = "UTR" + Random.Shared.NextInt64(100_000_000, 999_999_999);
        TestService.Accepted(await service.FirstAsync("depostierequest.php", ("verToken", token), ("amount", "450"), ("Trastiposn", reference)));
        TestService.Accepted(await service.FirstAsync("withrequest.php", ("verToken", token), ("WithAMount", "600"), ("type", "1")));

        var pending = await service.AdminDoneAsync("pending");

        // The line break right after the reference shows that it ends the row.
        Assert.Matches($@"\d+ +{mobile} +Meena Shah +₹450 +2026-03-10 12:00:00 +{reference}\n", pending);
        Assert.Matches($@"\d+ +{mobile} +Meena Shah +₹600 +2026-03-10 12:00:00 +test\.player@okdemo", pending);
        Assert.DoesNotContain("player 1 ", pending);
    }
}
