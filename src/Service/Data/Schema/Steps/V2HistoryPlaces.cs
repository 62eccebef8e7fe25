namespace Service.Data.Schema.Steps;

/// <summary>
/// Every history row carries its place in its player's history (seq, from 1) and the player row the count, so any
/// page is found by key; transaction ids compare without case; counters for lockouts and limits.
/// </summary>
internal static class V2HistoryPlaces
{
    public const string Sql = """
        ALTER TABLE players ADD COLUMN bid_count {long} NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN deposit_count {long} NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN withdrawal_count {long} NOT NULL DEFAULT 0;
        ALTER TABLE bids ADD COLUMN seq {long} NOT NULL DEFAULT 0;
        ALTER TABLE deposits ADD COLUMN seq {long} NOT NULL DEFAULT 0;
        ALTER TABLE withdrawals ADD COLUMN seq {long} NOT NULL DEFAULT 0;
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
        ALTER TABLE deposits ADD COLUMN reference_key {text} NOT NULL DEFAULT '';
        UPDATE deposits SET reference_key = upper(trim(reference));
        -- Ids that differ only in case from an earlier one stay listed, but no longer block the key for new requests.
        UPDATE deposits SET reference_key = reference_key || '#' || id
            WHERE id NOT IN (SELECT min(id) FROM deposits GROUP BY reference_key);
        CREATE UNIQUE INDEX deposits_reference_key ON deposits (reference_key);
        CREATE TABLE lockouts (
            scope {text} NOT NULL, key {text} NOT NULL,
            failures {int} NOT NULL DEFAULT 0, strikes {int} NOT NULL DEFAULT 0,
            locked_until_ms {long} NOT NULL DEFAULT 0, last_failure_ms {long} NOT NULL DEFAULT 0,
            PRIMARY KEY (scope, key));
        CREATE TABLE rate_events (bucket {text} NOT NULL, at_ms {long} NOT NULL);
        CREATE INDEX rate_events_bucket ON rate_events (bucket, at_ms);
        """;
}
