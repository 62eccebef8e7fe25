/*
 * Brings a SQLite file to the current layout, using the file's own user_version number to decide
 * what to run. A new file reports 0 and gets the base tables, the layout 2 changes and then the
 * seed data; a file at 1 gets only the layout 2 changes; a file at 2 is left alone. The steps and
 * the new version number share one transaction, so the number never runs ahead of the tables. The
 * caller's seed action must write through the same session, because another connection can't see
 * the uncommitted tables.
 */
namespace Service.Data;

/// <summary>Creates the tables on first start and brings older files up to the current layout.</summary>
internal static class SqliteSchema
{
    /// <summary>
    /// Raising this takes more than a new script: Layout2 runs for every file that gets past the
    /// version checks, so a file at 2 would run it again and fail on columns it already has. Guard
    /// each script by the version it starts from.
    /// </summary>
    public const int Version = 2;

    /// <summary>
    /// Creates the tables of a new file and fills them with <paramref name="seed"/> in one transaction: a start that
    /// dies half-way leaves a file that the next start creates afresh, never one without its seed data. A file of an
    /// older layout is brought up to date in one transaction as well.
    /// </summary>
    public static void EnsureCreated(DbSession db, Action seed)
    {
        // WAL is a property of the file and sticks once set.
        db.Execute("PRAGMA journal_mode=WAL;");
        // SQLite reports 0 for a file whose user_version was never set, which is how a new file is
        // recognised.
        var version = db.Scalar<long>("PRAGMA user_version;");
        if (version == Version)
        {
            return;
        }
        // A higher number means a newer service wrote the file. Stopping here, before the
        // transaction begins, leaves its tables untouched.
        if (version is < 0 or > Version)
        {
            throw new InvalidOperationException($"The database has layout version {version}; this service knows {Version}.");
        }
        // SQLite can roll back table changes as well as row changes, so creation, backfill and
        // seeding stand or fall together. The journal mode is set earlier because it can't be
        // switched to WAL inside a transaction.
        db.Begin();
        if (version == 0)
        {
            db.Execute(Tables);
        }
        // Runs for new and old files alike. On a new file its backfill updates find no rows; on a
        // file at layout 1 they number the existing history, so a player's bids with ids 4, 9 and
        // 12 get seq 1, 2 and 3 and a bid_count of 3. The unique indexes come after the backfill,
        // since until then a player's rows all share seq 0.
        db.Execute(Layout2);
        if (version == 0)
        {
            // Seeding comes after Layout2, so the seed writes to the full layout, but the backfill
            // has already run. History rows it inserts must therefore bring their own seq and
            // reference_key and keep the player's counts in step; two bids of one player left at
            // the default seq 0 would break the unique index.
            seed();
        }
        // Stored in the database file and committed with the rest, so an interrupted start still
        // shows the old version and the next one repeats the work.
        db.Execute($"PRAGMA user_version={Version};");
        db.Commit();
    }

    /// <summary>
    /// Layout 2: every history row carries its place in its player's history (seq, from 1) and the player row the
    /// count, so any page is found by key; transaction ids compare without case; counters for lockouts and limits.
    /// </summary>
    private const string Layout2 = """
        ALTER TABLE players ADD COLUMN bid_count INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN deposit_count INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN withdrawal_count INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE bids ADD COLUMN seq INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE deposits ADD COLUMN seq INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE withdrawals ADD COLUMN seq INTEGER NOT NULL DEFAULT 0;
        UPDATE bids SET seq = r.n FROM (SELECT id, row_number() OVER (PARTITION BY player_id ORDER BY id) AS n FROM bids) AS r
            WHERE r.id = bids.id;
        UPDATE deposits SET seq = r.n FROM (SELECT id, row_number() OVER (PARTITION BY player_id ORDER BY id) AS n FROM deposits) AS r
            WHERE r.id = deposits.id;
        UPDATE withdrawals SET seq = r.n FROM (SELECT id, row_number() OVER (PARTITION BY player_id ORDER BY id) AS n FROM withdrawals) AS r
            WHERE r.id = withdrawals.id;
        UPDATE players SET
            bid_count = (SELECT count(*) FROM bids WHERE player_id = players.id),
            deposit_count = (SELECT count(*) FROM deposits WHERE player_id = players.id),
            withdrawal_count = (SELECT count(*) FROM withdrawals WHERE player_id = players.id);
        CREATE UNIQUE INDEX bids_player_seq ON bids (player_id, seq);
        CREATE UNIQUE INDEX deposits_player_seq ON deposits (player_id, seq);
        CREATE UNIQUE INDEX withdrawals_player_seq ON withdrawals (player_id, seq);
        ALTER TABLE deposits ADD COLUMN reference_key TEXT NOT NULL DEFAULT '';
        UPDATE deposits SET reference_key = upper(trim(reference));
        -- Ids that differ only in case from an earlier one stay listed, but no longer block the key for new requests.
        UPDATE deposits SET reference_key = reference_key || '#' || id
            WHERE id NOT IN (SELECT min(id) FROM deposits GROUP BY reference_key);
        CREATE UNIQUE INDEX deposits_reference_key ON deposits (reference_key);
        CREATE TABLE lockouts (
            scope TEXT NOT NULL, key TEXT NOT NULL,
            failures INTEGER NOT NULL DEFAULT 0, strikes INTEGER NOT NULL DEFAULT 0,
            locked_until_ms INTEGER NOT NULL DEFAULT 0, last_failure_ms INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (scope, key));
        CREATE TABLE rate_events (bucket TEXT NOT NULL, at_ms INTEGER NOT NULL);
        CREATE INDEX rate_events_bucket ON rate_events (bucket, at_ms);
        """;

    /// <summary>
    /// This is layout 1, the starting point that Layout2 alters, so a column added here would reach
    /// new files only and be missing from existing ones. Amounts are whole paise, and the CHECKs
    /// make a write that would take a balance below zero fail. A market must close later than it
    /// opens within one day, minutes 0 to 1439. The mobile is UNIQUE but may be NULL, and SQLite
    /// lets many NULLs coexist, so guests don't collide.
    /// </summary>
    private const string Tables = """
        CREATE TABLE settings (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE game_types (code INTEGER PRIMARY KEY, name TEXT NOT NULL);
        CREATE TABLE markets (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL,
            open_minute INTEGER NOT NULL CHECK (open_minute BETWEEN 0 AND 1439),
            close_minute INTEGER NOT NULL CHECK (close_minute BETWEEN 0 AND 1439),
            CHECK (close_minute > open_minute));
        CREATE TABLE results (
            market_id INTEGER NOT NULL REFERENCES markets(id), draw_date TEXT NOT NULL,
            open_panna INTEGER, close_panna INTEGER,
            PRIMARY KEY (market_id, draw_date));
        CREATE TABLE players (
            id INTEGER PRIMARY KEY, mobile TEXT UNIQUE, name TEXT NOT NULL, email TEXT NOT NULL DEFAULT '',
            password_hash BLOB, password_salt BLOB, password_iterations INTEGER NOT NULL DEFAULT 0,
            is_guest INTEGER NOT NULL DEFAULT 0, verified INTEGER NOT NULL DEFAULT 1,
            deposit_paise INTEGER NOT NULL DEFAULT 0 CHECK (deposit_paise >= 0),
            winnings_paise INTEGER NOT NULL DEFAULT 0 CHECK (winnings_paise >= 0),
            unclear_paise INTEGER NOT NULL DEFAULT 0 CHECK (unclear_paise >= 0),
            promocode TEXT NOT NULL DEFAULT '', friends INTEGER NOT NULL DEFAULT 0,
            upiid TEXT NOT NULL DEFAULT '', holderupi TEXT NOT NULL DEFAULT '',
            account TEXT NOT NULL DEFAULT '', holderbank TEXT NOT NULL DEFAULT '',
            ifsccode TEXT NOT NULL DEFAULT '', bankname TEXT NOT NULL DEFAULT '',
            created_at TEXT NOT NULL);
        CREATE TABLE sessions (
            token_digest TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            issued_ms INTEGER NOT NULL, expires_ms INTEGER NOT NULL);
        CREATE INDEX sessions_player ON sessions (player_id);
        CREATE TABLE otps (
            handle_digest TEXT PRIMARY KEY, purpose INTEGER NOT NULL, mobile TEXT NOT NULL,
            code_digest TEXT NOT NULL, expires_ms INTEGER NOT NULL,
            attempts INTEGER NOT NULL DEFAULT 0, spent INTEGER NOT NULL DEFAULT 0,
            pending_name TEXT, pending_email TEXT,
            pending_hash BLOB, pending_salt BLOB, pending_iterations INTEGER);
        CREATE INDEX otps_mobile ON otps (mobile, purpose);
        CREATE TABLE bids (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            market_id INTEGER NOT NULL REFERENCES markets(id), draw_date TEXT NOT NULL,
            game_code INTEGER NOT NULL, session INTEGER NOT NULL,
            number INTEGER NOT NULL, numberstring TEXT NOT NULL,
            amount_paise INTEGER NOT NULL CHECK (amount_paise > 0), placed_at TEXT NOT NULL,
            settled INTEGER NOT NULL DEFAULT 0, winning_paise INTEGER NOT NULL DEFAULT 0,
            unclear_left_paise INTEGER NOT NULL DEFAULT 0 CHECK (unclear_left_paise >= 0));
        CREATE INDEX bids_player ON bids (player_id, id);
        CREATE INDEX bids_draw ON bids (market_id, draw_date, settled);
        CREATE TABLE deposits (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            amount_paise INTEGER NOT NULL CHECK (amount_paise > 0), method INTEGER NOT NULL,
            reference TEXT NOT NULL, state INTEGER NOT NULL, created_at TEXT NOT NULL, decided_at TEXT);
        CREATE UNIQUE INDEX deposits_reference ON deposits (reference);
        CREATE INDEX deposits_player ON deposits (player_id, id);
        CREATE TABLE payment_pages (
            intent_digest TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            amount_paise INTEGER NOT NULL, expires_ms INTEGER NOT NULL, spent INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE withdrawals (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id),
            amount_paise INTEGER NOT NULL CHECK (amount_paise > 0), kind INTEGER NOT NULL,
            destination TEXT NOT NULL, tax_paise INTEGER NOT NULL DEFAULT 0, paid_paise INTEGER NOT NULL DEFAULT 0,
            state INTEGER NOT NULL, created_at TEXT NOT NULL, decided_at TEXT);
        CREATE INDEX withdrawals_player ON withdrawals (player_id, id);
        CREATE TABLE upi_accounts (
            id INTEGER PRIMARY KEY, upi_id TEXT NOT NULL, payee_name TEXT NOT NULL,
            image_path TEXT NOT NULL UNIQUE, png BLOB NOT NULL);
        """;
}
