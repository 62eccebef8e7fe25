using Service.Admin.Reports;

namespace Service.Admin;

/// <summary>Markets, results and the day's book.</summary>
internal static partial class AdminCommands
{
    private static readonly AdminCommand[] Results =
    [
        new("markets", "", "today's markets: ids, names, draw times and results", 0, 0, [],
            r => AdminOutcome.Done(MarketsReport.Render(r.Admin.MarketsToday(), r.Admin.Clock.Today))),
        new("exposure", "MARKET open|close [--date yyyy-MM-dd]", "what each number played on a draw would cost if it came", 2, 2, ["date"],
            Exposure),
        new("declare", "MARKET open|close PANNA [--date yyyy-MM-dd] [--force]",
            "declares a result (open first) and settles its bets; --force before the draw's time", 3, 3, ["date", "force"], Declare),
        new("book", "[--date yyyy-MM-dd]", "the day's stakes, payouts and net per market, deposits and withdrawals", 0, 0, ["date"],
            r => r.TryDate(out var day, out var bad) ? AdminOutcome.Done(BookReport.Render(r.Admin.Book(day))) : bad),
    ];

    private static AdminOutcome Declare(AdminRequest r)
    {
        if (!r.TryDate(out var day, out var bad))
        {
            return bad;
        }
        if (AdminRequest.Number(r.Word(2)) is not { } panna)
        {
            return AdminOutcome.BadLine($"\"{r.Word(2)}\" is not a panna: a panna is three digits, such as 146.");
        }
        return r.Admin.Declare(r.Word(0), r.Word(1), (int)panna, day, r.Flag("force"));
    }

    private static AdminOutcome Exposure(AdminRequest r)
    {
        if (!r.TryDate(out var day, out var bad))
        {
            return bad;
        }
        var (exposure, refusal) = r.Admin.Exposure(r.Word(0), r.Word(1), day);
        return exposure is null ? AdminOutcome.Refused(refusal) : AdminOutcome.Done(ExposureReport.Render(exposure));
    }
}
