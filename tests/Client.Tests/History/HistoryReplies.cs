/*
 * Builds JSON bodies by string interpolation for the history tests. Deposit and Bid each make one
 * record, and Page wraps records under a history's array key together with the page counters. The
 * unclear entries use a bare array instead, without counters. Text is inserted as given, so it
 * must already be valid inside a JSON string.
 */
namespace Client.Tests.History;

/// <summary>Reply bodies of the history endpoints, shaped as the service sends them.</summary>
public static class HistoryReplies
{
    /// <summary>
    /// Amount, tax and paid are strings written without quotes, so the caller decides the exact
    /// number token, such as 100 or 99.50.
    /// </summary>
    public static string Deposit(int status = 1, string type = "Manual UPI", string amount = "100", int state = 1,
        string time = "2026-12-20 10:15:00", string tax = "0", string paid = "100") =>
        $"{{\"status\":{status},\"Amount\":{amount},\"Type\":\"{type}\",\"passyafall\":{state},\"Time\":\"{time}\"," +
        $"\"tax\":{tax},\"paidamount\":{paid},\"message\":\"\"}}";

    /// <summary>
    /// The number and numberstring values are independent here; a test that changes one must set
    /// the other itself to keep them alike.
    /// </summary>
    public static string Bid(int status = 1, string market = "Kalyan", string amount = "50", int panna = 1, int number = 5,
        string numberstring = "5", int session = 1, string time = "2026-12-21 09:00:00", string winning = "0") =>
        $"{{\"status\":{status},\"marketname\":\"{market}\",\"amount\":{amount},\"panna\":{panna},\"number\":{number}," +
        $"\"numberstring\":\"{numberstring}\",\"opneclose\":{session},\"time\":\"{time}\",\"winning\":{winning}}}";

    public static string FundsPage(int totalPages, params string[] rows) => Page("Depositehistory", totalPages, rows);

    public static string BidsPage(int totalPages, params string[] rows) => Page("MarketdataHistroy", totalPages, rows);

    /// <summary>
    /// Called without rows it yields an empty array, the usual no-data page. The current_page value
    /// is 1 whichever page was asked for, and total_records counts only the rows passed in.
    /// </summary>
    public static string Page(string key, int totalPages, params string[] rows) =>
        $"{{\"status\":1,\"message\":\"\",\"{key}\":[{string.Join(",", rows)}]," +
        $"\"pagination\":{{\"current_page\":1,\"total_pages\":{totalPages},\"total_records\":{rows.Length}}}}}";

    /// <summary>An unclear entry: the wallet fields and the bid fields in one record, as "UnclearHistroy.php" sends them.</summary>
    public static string Unclear(string amount = "20", int panna = 1, int number = 7, int session = 1, string message = "Waiting for the result") =>
        $"{{\"status\":1,\"verfiy\":1,\"wallet\":100,\"WinAmount\":0,\"UnclearWallet\":20,\"message\":\"{message}\"," +
        $"\"marketname\":\"Kalyan\",\"amount\":{amount},\"panna\":{panna},\"number\":{number},\"numberstring\":\"{number}\"," +
        $"\"opneclose\":{session},\"time\":\"2026-12-21 09:00:00\",\"winning\":0}}";

    public static string UnclearList(params string[] entries) => "[" + string.Join(",", entries) + "]";

    /// <summary>
    /// A refusal is also an array, with one entry that carries only status 0 and the message.
    /// </summary>
    public static string UnclearRefused(string message) => $"[{{\"status\":0,\"message\":\"{message}\"}}]";
}
