namespace Service.Data.Schema.Steps;

/// <summary>The first layout: accounts, sessions, codes, markets and results, bets, deposits, withdrawals, UPI ids.</summary>
internal static class V1Tables
{
    public const string Sql = """
        CREATE TABLE settings (key {text} PRIMARY KEY, value {text} NOT NULL);
        CREATE TABLE game_types (code {int} PRIMARY KEY, name {text} NOT NULL);
        CREATE TABLE markets (
            id {int} PRIMARY KEY, name {text} NOT NULL,
            open_minute {int} NOT NULL CHECK (open_minute BETWEEN 0 AND 1439),
            close_minute {int} NOT NULL CHECK (close_minute BETWEEN 0 AND 1439),
            CHECK (close_minute > open_minute));
        CREATE TABLE results (
            market_id {int} NOT NULL REFERENCES markets(id), draw_date {ordinal-text} NOT NULL,
            open_panna {int}, close_panna {int},
            PRIMARY KEY (market_id, draw_date));
        CREATE TABLE players (
            id {id}, mobile {text} UNIQUE, name {text} NOT NULL, email {text} NOT NULL DEFAULT '',
            password_hash {bytes}, password_salt {bytes}, password_iterations {int} NOT NULL DEFAULT 0,
            is_guest {int} NOT NULL DEFAULT 0, verified {int} NOT NULL DEFAULT 1,
            deposit_paise {long} NOT NULL DEFAULT 0 CHECK (deposit_paise >= 0),
            winnings_paise {long} NOT NULL DEFAULT 0 CHECK (winnings_paise >= 0),
            unclear_paise {long} NOT NULL DEFAULT 0 CHECK (unclear_paise >= 0),
            promocode {text} NOT NULL DEFAULT '', friends {int} NOT NULL DEFAULT 0,
            upiid {text} NOT NULL DEFAULT '', holderupi {text} NOT NULL DEFAULT '',
            account {text} NOT NULL DEFAULT '', holderbank {text} NOT NULL DEFAULT '',
            ifsccode {text} NOT NULL DEFAULT '', bankname {text} NOT NULL DEFAULT '',
            created_at {text} NOT NULL);
        CREATE TABLE sessions (
            token_digest {text} PRIMARY KEY, player_id {long} NOT NULL REFERENCES players(id),
            issued_ms {long} NOT NULL, expires_ms {long} NOT NULL);
        CREATE INDEX sessions_player ON sessions (player_id);
        CREATE TABLE otps (
            handle_digest {text} PRIMARY KEY, purpose {int} NOT NULL, mobile {text} NOT NULL,
            code_digest {text} NOT NULL, expires_ms {long} NOT NULL,
            attempts {int} NOT NULL DEFAULT 0, spent {int} NOT NULL DEFAULT 0,
            pending_name {text}, pending_email {text},
            pending_hash {bytes}, pending_salt {bytes}, pending_iterations {int});
        CREATE INDEX otps_mobile ON otps (mobile, purpose);
        CREATE TABLE bids (
            id {id}, player_id {long} NOT NULL REFERENCES players(id),
            market_id {int} NOT NULL REFERENCES markets(id), draw_date {ordinal-text} NOT NULL,
            game_code {int} NOT NULL, session {int} NOT NULL,
            number {long} NOT NULL, numberstring {text} NOT NULL,
            amount_paise {long} NOT NULL CHECK (amount_paise > 0), placed_at {text} NOT NULL,
            settled {int} NOT NULL DEFAULT 0, winning_paise {long} NOT NULL DEFAULT 0,
            unclear_left_paise {long} NOT NULL DEFAULT 0 CHECK (unclear_left_paise >= 0));
        CREATE INDEX bids_player ON bids (player_id, id);
        CREATE INDEX bids_draw ON bids (market_id, draw_date, settled);
        CREATE TABLE deposits (
            id {id}, player_id {long} NOT NULL REFERENCES players(id),
            amount_paise {long} NOT NULL CHECK (amount_paise > 0), method {int} NOT NULL,
            reference {text} NOT NULL, state {int} NOT NULL, created_at {text} NOT NULL, decided_at {text});
        CREATE UNIQUE INDEX deposits_reference ON deposits (reference);
        CREATE INDEX deposits_player ON deposits (player_id, id);
        CREATE TABLE payment_pages (
            intent_digest {text} PRIMARY KEY, player_id {long} NOT NULL REFERENCES players(id),
            amount_paise {long} NOT NULL, expires_ms {long} NOT NULL, spent {int} NOT NULL DEFAULT 0);
        CREATE TABLE withdrawals (
            id {id}, player_id {long} NOT NULL REFERENCES players(id),
            amount_paise {long} NOT NULL CHECK (amount_paise > 0), kind {int} NOT NULL,
            destination {text} NOT NULL, tax_paise {long} NOT NULL DEFAULT 0, paid_paise {long} NOT NULL DEFAULT 0,
            state {int} NOT NULL, created_at {text} NOT NULL, decided_at {text});
        CREATE INDEX withdrawals_player ON withdrawals (player_id, id);
        CREATE TABLE upi_accounts (
            id {id}, upi_id {text} NOT NULL, payee_name {text} NOT NULL,
            image_path {text} NOT NULL UNIQUE, png {bytes} NOT NULL);
        """;
}
