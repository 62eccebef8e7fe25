namespace Service.Data.Schema.Steps;

/// <summary>
/// What the operator's side keeps: the audit log of every operator's change; the ledger of the money movements a void
/// makes and of the shortfalls it leaves, with each player's outstanding shortfall; blocked players; the reason given
/// with a rejected deposit or withdrawal; each player's last sign-in. The audit log and the ledger are append-only:
/// the store itself refuses to change or delete their rows.
/// </summary>
internal static class V6OperatorRecords
{
    public const string Sql = """
        CREATE TABLE audit_log (
            id {id}, at {text} NOT NULL, at_ms {long} NOT NULL, actor {text} NOT NULL, command {text} NOT NULL,
            target {text} NOT NULL, player_id {long} REFERENCES players(id), effect {text} NOT NULL);
        CREATE INDEX audit_log_at ON audit_log (at_ms, id);
        CREATE INDEX audit_log_player ON audit_log (player_id, id);
        CREATE TABLE ledger (
            id {id}, player_id {long} NOT NULL REFERENCES players(id), audit_id {long} NOT NULL REFERENCES audit_log(id),
            bid_id {long} REFERENCES bids(id), cause {text} NOT NULL, at {text} NOT NULL,
            amount_paise {long} NOT NULL CHECK (amount_paise > 0),
            deposit_paise {long} NOT NULL DEFAULT 0, winnings_paise {long} NOT NULL DEFAULT 0,
            unclear_paise {long} NOT NULL DEFAULT 0, shortfall_paise {long} NOT NULL DEFAULT 0);
        CREATE INDEX ledger_player ON ledger (player_id, id);
        CREATE INDEX ledger_audit ON ledger (audit_id);
        ALTER TABLE players ADD COLUMN shortfall_paise {long} NOT NULL DEFAULT 0 CHECK (shortfall_paise >= 0);
        ALTER TABLE players ADD COLUMN blocked_at {text};
        ALTER TABLE players ADD COLUMN blocked_reason {text} NOT NULL DEFAULT '';
        ALTER TABLE players ADD COLUMN last_sign_in_ms {long};
        UPDATE players SET last_sign_in_ms = (SELECT max(issued_ms) FROM sessions WHERE sessions.player_id = players.id);
        ALTER TABLE deposits ADD COLUMN reason {text} NOT NULL DEFAULT '';
        ALTER TABLE withdrawals ADD COLUMN reason {text} NOT NULL DEFAULT '';
        """;

    public const string SqliteOnly = """
        CREATE TRIGGER audit_log_kept_on_update BEFORE UPDATE ON audit_log BEGIN SELECT RAISE(ABORT, 'the audit log is append-only'); END;
        CREATE TRIGGER audit_log_kept_on_delete BEFORE DELETE ON audit_log BEGIN SELECT RAISE(ABORT, 'the audit log is append-only'); END;
        CREATE TRIGGER ledger_kept_on_update BEFORE UPDATE ON ledger BEGIN SELECT RAISE(ABORT, 'the ledger is append-only'); END;
        CREATE TRIGGER ledger_kept_on_delete BEFORE DELETE ON ledger BEGIN SELECT RAISE(ABORT, 'the ledger is append-only'); END;
        """;

    public const string PostgresOnly = """
        CREATE FUNCTION append_only() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            RAISE EXCEPTION '% is append-only', TG_TABLE_NAME USING ERRCODE = 'restrict_violation';
        END
        $$;
        CREATE TRIGGER audit_log_kept BEFORE UPDATE OR DELETE OR TRUNCATE ON audit_log FOR EACH STATEMENT EXECUTE FUNCTION append_only();
        CREATE TRIGGER ledger_kept BEFORE UPDATE OR DELETE OR TRUNCATE ON ledger FOR EACH STATEMENT EXECUTE FUNCTION append_only();
        """;
}
