using Service.Data;
using Service.Domain;

namespace Service.Notices;

/// <summary>
/// The notifications a declared result brings, written in the transaction that declares it: the result to every
/// player who bet on that market, session and day, and each win with its amount.
/// </summary>
internal sealed class ResultNotices(DbSession db, Market market, string day, int session, DrawResult result, string at)
{
    // Bets that need both draws are placed on the open session and are decided by the close one too.
    private static readonly int[] BothDraws = GameTypes.All.Where(t => t.NeedsBothResults).Select(t => t.Code).ToArray();

    /// <param name="owedPaise">What of the win paid off the player's shortfall instead of reaching the balance.</param>
    public void Won(BidRow bid, GameType type, long wonPaise, long owedPaise = 0) => Notifications.Add(db, bid.PlayerId, Notifications.Win,
        WinText(market, type, bid.Number, bid.Session, wonPaise, owedPaise), at);

    public void Result()
    {
        var text = ResultText(market, session, result);
        foreach (var player in Bettors()) Notifications.Add(db, player, Notifications.Result, text, at);
    }

    /// <summary>What a declared draw tells the players who bet on it: the open panna and ank, or the day's whole result.</summary>
    public static string ResultText(Market market, int session, DrawResult result) => session == DrawSession.Open
        ? $"{market.Name} open result: {result.OpenPanna:000}-{result.OpenAnk}"
        : $"{market.Name} close result: {result.Text}";

    /// <summary>What a winning bet tells its player: the amount, the market, the game, the number and the session bet on.</summary>
    public static string WinText(Market market, GameType type, long number, int session, long wonPaise, long owedPaise = 0) =>
        $"You won {Money.Show(wonPaise)} on {market.Name}: {type.Name} {type.Format(number)}, {DrawSession.Name(session)}." +
        (owedPaise > 0 ? $" It paid off {Money.Show(owedPaise)} you owed from {FundsNotices.ShortfallCause}." : "");

    /// <summary>
    /// The operator took <paramref name="voided"/> back: every player who bet on the draw is told, and those whose
    /// winnings went back with it are told how much, and what of it they now owe.
    /// </summary>
    public void Voided(int voided, IReadOnlyDictionary<long, (long Taken, long Owed)> takenPaise)
    {
        var text = $"{market.Name} {DrawSession.Name(session)} result {voided:000} was taken back: bets on it wait for the result again.";
        foreach (var player in Bettors())
        {
            var (taken, owed) = takenPaise.GetValueOrDefault(player);
            var told = taken > 0 ? $"{text} Your winnings of {Money.Show(taken)} from it were taken back." : text;
            if (owed > 0)
            {
                told += $" {Money.Show(owed)} of them you had already withdrawn: you owe it, and it is taken from your next winnings or refunds first.";
            }
            Notifications.Add(db, player, Notifications.Result, told, at);
        }
    }

    private List<long> Bettors() => db.Query(
        $"SELECT DISTINCT player_id FROM bids WHERE market_id = @market AND draw_date = @day AND (session = @session OR game_code IN ({string.Join(",", BothDraws)})) ORDER BY player_id",
        r => r.GetInt64(0), ("@market", market.Id), ("@day", day), ("@session", session));
}
