/*
 * Builds a database at an older schema layout for tests that start from one. BuildAsync picks the
 * engine by whether the store has a connection string, creates the tables either through
 * SchemaUpgrade.Run up to the given version or from a saved SQL script, and has Fill add the rows.
 * Fill writes plain SQL that must fit the layout asked for, so columns that layout 1 lacks are
 * left out of its statements.
 */
using Npgsql;
using Service.Data;
using Service.Data.Schema;
using Service.Domain;
using Service.Seed;

namespace Service.Tests.Support;

/// <summary>
/// A database as a service of an older layout left it: built by the steps of that time (or, for PostgreSQL at layout
/// 2, by the very statements those services ran), with markets and one player who has bets, deposits (two of them
/// with transaction ids that differ only in case, which layout 1 let through) and withdrawals, all in plain SQL of
/// that layout.
/// </summary>
internal static class OldLayout
{
    /// <summary>
    /// The mobile and the counts below describe the rows that Fill writes; changing a count changes
    /// the data, and Deposits can't exceed the four references listed in Fill.
    /// </summary>
    public const string Mobile = "9111111111";
    public const int Bets = 25;
    public const int Deposits = 4;
    public const int Withdrawals = 3;

    /// <summary>
    /// The asLayout2Services flag matters for PostgreSQL alone and fixes the layout at 2, whatever
    /// version says.
    /// </summary>
    public static async Task BuildAsync(TestStore store, int version, bool asLayout2Services = false)
    {
        if (store.Connection is null)
        {
            Directory.CreateDirectory(store.Folder);
            using var db = new SqliteDatabase(store.Folder).Open();
            SchemaUpgrade.Run(db, () => Fill(db, version), version);
            new SqliteDatabase(store.Folder).ReleasePool();
            return;
        }
        await using var source = NpgsqlDataSource.Create(store.Connection);
        using var pg = PostgresStore.Open(source);
        if (asLayout2Services)
        {
            // The script bypasses SchemaUpgrade, so the version row is inserted by hand. One
            // transaction holds the tables, that row and the data, so a failure leaves no
            // half-built layout.
            pg.Begin();
            pg.Execute(await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "Support", "PostgresLayout2.sql")));
            pg.Execute("INSERT INTO schema_layout (version) VALUES (2)");
            Fill(pg, 2);
            pg.Commit();
        }
        else
        {
            SchemaUpgrade.Run(pg, () => Fill(pg, version), version);
        }
    }

    private static void Fill(DbSession db, int version)
    {
        Seeder.Site.Save(db);
        foreach (var type in GameTypes.All)
        {
            db.Execute("INSERT INTO game_types (code, name) VALUES (@code, @name)", ("@code", type.Code), ("@name", type.Name));
        }
        MarketSeed.Run(db, 12 * 60);
        var password = new PasswordHasher(1000, null!).Hash(TestService.PlayerPassword);
        // Amounts are in paise: 500000 is ₹5000 of deposit and 120000 is ₹1200 of winnings. The
        // salt and iteration count are stored beside the hash because checking the password needs
        // the same ones.
        var player = db.Insert("""
            INSERT INTO players (mobile, name, password_hash, password_salt, password_iterations, deposit_paise, winnings_paise, created_at)
            VALUES (@mobile, 'Old Player', @hash, @salt, @iterations, 500000, 120000, '2026-01-05 10:00:00')
            """, ("@mobile", Mobile), ("@hash", password.Hash), ("@salt", password.Salt), ("@iterations", password.Iterations));
        // True from layout 2 on, where rows carry a seq, deposits a reference_key and players
        // their counts; naming those columns in layout 1 would make the inserts fail.
        var places = version >= 2;
        // Each bet differs in amount, so rows can be told apart: bet 12 is on digit 2 for 12000
        // paise, ₹120.
        for (var i = 1; i <= Bets; i++)
        {
            db.Execute($"""
                INSERT INTO bids (player_id, market_id, draw_date, game_code, session, number, numberstring, amount_paise, placed_at{(places ? ", seq" : "")})
                VALUES (@player, 1, '2026-03-09', 1, 1, @digit, @text, @amount, '2026-03-09 09:00:00'{(places ? ", @seq" : "")})
                """, ("@player", player), ("@digit", i % 10), ("@text", $"{i % 10}"), ("@amount", i * 1000), ("@seq", i));
        }
        // The last two layout 1 references share one upper-case form. Layout 2 stores that form as
        // reference_key, so its list has four references that stay distinct.
        string[] references = version >= 2 ? ["UTR100000001", "UTR100000002", "UTR100000003", "UTR100000004"] : ["UTR100000001", "UTR100000002", "dupe12345", "DUPE12345"];
        for (var i = 0; i < Deposits; i++)
        {
            db.Execute($"""
                INSERT INTO deposits (player_id, amount_paise, method, reference, state, created_at{(places ? ", seq, reference_key" : "")})
                VALUES (@player, 50000, 1, @reference, 0, '2026-03-09 10:00:00'{(places ? ", @seq, @key" : "")})
                """, ("@player", player), ("@reference", references[i]), ("@seq", i + 1), ("@key", references[i].ToUpperInvariant()));
        }
        for (var i = 1; i <= Withdrawals; i++)
        {
            db.Execute($"""
                INSERT INTO withdrawals (player_id, amount_paise, kind, destination, state, created_at{(places ? ", seq" : "")})
                VALUES (@player, @amount, 1, 'old.player@okdemo', 0, '2026-03-09 11:00:00'{(places ? ", @seq" : "")})
                """, ("@player", player), ("@amount", 50000 + i * 100), ("@seq", i));
        }
        // The counts must equal the last seq given to each kind of row, here 25, 4 and 3.
        if (places)
        {
            db.Execute("UPDATE players SET bid_count = @bids, deposit_count = @deposits, withdrawal_count = @withdrawals WHERE id = @player",
                ("@bids", Bets), ("@deposits", Deposits), ("@withdrawals", Withdrawals), ("@player", player));
        }
    }
}
