/*
 * Lists markets, shows exposure and the day's book, and declares, voids or corrects results.
 * Commands that take --date parse it first and stop with TryDate's outcome when it is bad, so no
 * operation runs on a wrong day. Words are read by position: market, then open or close, then the
 * panna where one is needed. The rules on results themselves are left to the operations, whose
 * outcomes are returned unchanged.
 */
using Service.Admin.Reports;

namespace Service.Admin;

/// <summary>Markets, results and the day's book.</summary>
internal static partial class AdminCommands
{
    /// <summary>
    /// Equal minimum and maximum counts, such as 3 and 3 for "declare", are what let the handlers
    /// read Word(0) to Word(2) directly.
    /// </summary>
    private static readonly AdminCommand[] Results =
    [
        new("markets", "", "today's markets: ids, names, draw times and results", 0, 0, [],
            r => AdminOutcome.Done(MarketsReport.Render(r.Admin.MarketsToday(), r.Admin.Clock.Today))),
        new("exposure", "MARKET open|close [--date yyyy-MM-dd]", "what each number played on a draw would cost if it came", 2, 2, ["date"],
            Exposure),
        new("declare", "MARKET open|close PANNA [--date yyyy-MM-dd] [--force]",
            "declares a result (open first) and settles its bets; --force before the draw's time", 3, 3, ["date", "force"], Declare),
        new("void", "MARKET open|close [--date yyyy-MM-dd] [--dry-run]",
            "takes a declared result back: its bets wait again and its payouts are reversed", 2, 2, ["date", "dry-run"], Void),
        new("correct", "MARKET open|close PANNA [--date yyyy-MM-dd] [--dry-run]",
            "replaces a declared result: a void and a new declaration in one go", 3, 3, ["date", "dry-run"], Correct),
        new("book", "[--date yyyy-MM-dd]", "the day's stakes, payouts and net per market, deposits and withdrawals", 0, 0, ["date"],
            r => r.TryDate(out var day, out var bad) ? AdminOutcome.Done(BookReport.Render(r.Admin.Book(day))) : bad),
    ];

    private static AdminOutcome Declare(AdminRequest r)
    {
        if (!r.TryDate(out var day, out var bad))
        {
            return bad;
        }
        // The panna is parsed before the operation is called, so a bad one changes nothing.
        // --force is only passed on; the operation decides what it allows.
        return Panna(r.Word(2)) is { } panna ? r.Admin.Declare(r.Word(0), r.Word(1), panna, day, r.Flag("force")) : NotAPanna(r.Word(2));
    }

    /// <summary>
    /// The length is tested first, which keeps the number below 1000 and the cast to int without
    /// loss: "146" gives 146, "1460" gives null.
    /// </summary>
    private static int? Panna(string word) => word.Length <= 3 && AdminRequest.Number(word) is { } panna ? (int)panna : null;

    private static AdminOutcome NotAPanna(string word) =>
        AdminOutcome.BadLine($"\"{word}\" is not a panna: a panna is three digits, such as 146.");

    /// <summary>
    /// --dry-run goes to the operation as an argument, so a trial takes the same path as a real
    /// void.
    /// </summary>
    private static AdminOutcome Void(AdminRequest r) =>
        r.TryDate(out var day, out var bad) ? r.Admin.Void(r.Word(0), r.Word(1), day, r.Flag("dry-run")) : bad;

    private static AdminOutcome Correct(AdminRequest r)
    {
        if (!r.TryDate(out var day, out var bad))
        {
            return bad;
        }
        return Panna(r.Word(2)) is { } panna ? r.Admin.Correct(r.Word(0), r.Word(1), panna, day, r.Flag("dry-run")) : NotAPanna(r.Word(2));
    }

    private static AdminOutcome Exposure(AdminRequest r)
    {
        if (!r.TryDate(out var day, out var bad))
        {
            return bad;
        }
        var (exposure, refusal) = r.Admin.Exposure(r.Word(0), r.Word(1), day);
        // A null exposure means the request was refused, and the refusal text says why.
        return exposure is null ? AdminOutcome.Refused(refusal) : AdminOutcome.Done(ExposureReport.Render(exposure));
    }
}
