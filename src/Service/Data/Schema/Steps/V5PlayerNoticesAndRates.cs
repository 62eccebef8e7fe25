namespace Service.Data.Schema.Steps;

/// <summary>
/// The players' notifications (results of what they bet on, wins, deposits and withdrawals decided) and the table of
/// what each game type pays, filled with the payouts the service has always used.
/// </summary>
internal static class V5PlayerNoticesAndRates
{
    public const string Sql = """
        CREATE TABLE notifications (
            id {id}, player_id {long} NOT NULL REFERENCES players(id),
            kind {text} NOT NULL, body {text} NOT NULL, created_at {text} NOT NULL, is_read {int} NOT NULL DEFAULT 0);
        CREATE INDEX notifications_player ON notifications (player_id, id);
        CREATE TABLE game_rates (
            game_code {int} NOT NULL, panna_kind {text} NOT NULL DEFAULT '',
            payout_paise {long} NOT NULL CHECK (payout_paise >= 0),
            PRIMARY KEY (game_code, panna_kind));
        INSERT INTO game_rates (game_code, panna_kind, payout_paise) VALUES
            (1, '', 950), (2, '', 9500), (3, '', 15000), (4, '', 30000), (5, '', 100000),
            (6, 'single', 15000), (6, 'double', 30000), (6, 'triple', 100000),
            (7, '', 15000), (8, '', 30000),
            (9, 'single', 15000), (9, 'double', 30000), (9, 'triple', 100000),
            (10, '', 15000), (11, '', 30000), (12, '', 9500), (13, '', 9500), (14, '', 450), (15, '', 950),
            (16, '', 100000), (17, '', 100000), (18, '', 1000000);
        """;
}
