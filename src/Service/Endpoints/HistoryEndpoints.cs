/*
 * Answers four history routes for a signed-in player. The three paged ones go through Paged, which
 * handles sign-in and the page number, then calls a function that fetches the rows and their total
 * count with the same page size. Deposits and withdrawals share the Funds shape, while bids have
 * their own. The unclear list is not paged and takes a market id instead. Refusals use the same
 * reply types as successes, with status 0 and the reason as message.
 */
using Service.Data;
using Service.Domain;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>
/// Deposit, withdrawal and bid histories, 10 a page, newest first; and a market's unclear list. The app shows a
/// refused history page as "no data", so a history the service fails to read is answered as unavailable instead.
/// </summary>
internal static class HistoryEndpoints
{
    private const int Size = Limits.PageSize;
    private const string BadPage = "Choose a page number from 1.";

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("depostiehis.php", FundsRefusal, form => Paged(context, form, FundsRefusal, (db, player, page) =>
            Funds(page, Deposits.Count(db, player.Id), Deposits.Page(db, player.Id, page, Size),
                row => row.Kind == Deposits.Manual ? "Manual UPI" : "Online Payment"))).UnavailableOnFailure();

        app.Post("withdrawlhis.php", FundsRefusal, form => Paged(context, form, FundsRefusal, (db, player, page) =>
            Funds(page, Withdrawals.Count(db, player.Id), Withdrawals.Page(db, player.Id, page, Size),
                row => row.Kind == Withdrawals.Upi ? "UPI" : "Bank"))).UnavailableOnFailure();

        app.Post("mybirds.php", BidsRefusal, form => Paged(context, form, BidsRefusal, (db, player, page) =>
            new MarketdataResponse(1, "", Bids.Page(db, player.Id, page, Size).Select(BidRecord).ToList(),
                Pagination.Of(page, Bids.Count(db, player.Id), Size)))).UnavailableOnFailure();

        app.Post("UnclearHistroy.php", UnclearRefusal, form => SignedIn.Run(context, form["verToken"], UnclearRefusal,
            (db, player) => Unclear(db, player, form["market"])));
    }

    /// <summary>
    /// The refuse function is passed in because each route must refuse in its own reply type. A
    /// missing, zero or non-numeric page, or one above 1,000,000, gets BadPage before any row is
    /// read.
    /// </summary>
    private static object Paged(ServiceContext context, FormFields form, Func<string, object> refuse,
        Func<DbSession, Player, int, object> page) =>
        SignedIn.Run(context, form["verToken"], refuse, (db, player) =>
            InputRules.IsPositiveInt(form["page"], 1_000_000, out var number) ? page(db, player, number) : refuse(BadPage));

    /// <summary>
    /// The type function turns a row's kind into its label, since deposits and withdrawals name
    /// their kinds differently. An empty reason is sent as null, not as empty text.
    /// </summary>
    private static DepositeResponse Funds(int page, int total, List<FundsRow> rows, Func<FundsRow, string> type) => new(
        1, "",
        rows.Select(r => new Depositehistory(1, Money.ToRupees(r.AmountPaise), type(r), (int)r.State, r.CreatedAt,
            Money.ToRupees(r.TaxPaise), Money.ToRupees(r.PaidPaise), "", r.Reason.Length > 0 ? r.Reason : null)).ToList(),
        Pagination.Of(page, total, Size));

    private static MarketdataHistroy BidRecord(BidRow b) => new(1, b.MarketName, Money.ToRupees(b.AmountPaise),
        b.GameCode, b.Number, b.NumberString, b.Session, b.PlacedAt, Money.ToRupees(b.WinningPaise), BidState(b));

    /// <summary>
    /// Settled is tested first, because a winning of 0 means "lost" only after settlement; before
    /// that the bid is "pending".
    /// </summary>
    private static string BidState(BidRow b) => !b.Settled ? "pending" : b.WinningPaise > 0 ? "won" : "lost";

    private static object Unclear(DbSession db, Player player, string? marketText)
    {
        if (!InputRules.IsPositiveInt(marketText, 100_000, out var marketId) || Markets.Find(db, marketId) is null)
        {
            return UnclearRefusal("This market does not exist.");
        }
        var rows = Bids.Unclear(db, player.Id, marketId);
        // No rows is answered as a refusal, so the array sent always holds at least one entry with
        // a message in it.
        if (rows.Count == 0)
        {
            return UnclearRefusal("You have no unclear entries on this market.");
        }
        // The reply has no header of its own, so the player's wallet figures are built once and
        // repeated in each entry.
        var wallet = ProfileReplies.Wallet(player, "");
        return rows.Select(b => new UnclearHistroyEntry(1, wallet.verfiy, wallet.wallet, wallet.WinAmount,
            wallet.UnclearWallet, b.Settled ? "Won, not yet transferred" : "Waiting for the result",
            b.MarketName, Money.ToRupees(b.AmountPaise), b.GameCode, b.Number, b.NumberString, b.Session, b.PlacedAt,
            Money.ToRupees(b.WinningPaise))).ToList();
    }

    private static object FundsRefusal(string message) => new DepositeResponse(0, message, [], new Pagination(0, 0, 0));

    private static object BidsRefusal(string message) => new MarketdataResponse(0, message, [], new Pagination(0, 0, 0));

    /// <summary>
    /// A single entry with status 0 stands for the refusal, since a successful reply is a bare list
    /// of the same type.
    /// </summary>
    private static object UnclearRefusal(string message) =>
        new[] { new UnclearHistroyEntry(0, 0, 0, 0, 0, message, "", 0, 0, 0, "", 0, "", 0) };
}
