/*
 * Runs one operator command and turns its result into console output and an exit code. RunAsync
 * opens the store, matches the positional words to a report from AdminReport or an action of
 * AdminOperations, and gets an AdminOutcome back either way. A done outcome goes to standard
 * output with code 0, a refused one to standard error with code 1; code 2 means no store could be
 * opened.
 */
using System.Globalization;
using Service.Data;
using Service.Domain;
using Service.Hosting;

namespace Service.Admin;

/// <summary>The operator's commands: "admin COMMAND [ARGS] [--data DIR]".</summary>
internal static class AdminCli
{
    private const string Usage = """
        admin pending                               list pending deposits and withdrawals
        admin approve-deposit ID | reject-deposit ID
        admin pay-withdrawal ID  | reject-withdrawal ID
        admin declare MARKET open|close PANNA [--date yyyy-MM-dd]
        admin markets                               today's times and results
        admin player MOBILE | #ID
        options: --data DIR (the service's data folder), or --store postgres [--connection CONNECTION-STRING]
                 (the connection string may instead be in the environment variable MATKA_POSTGRES_CONNECTION)
        """;

    public static async Task<int> RunAsync(CommandLine line)
    {
        await using var store = AdminStore.Open(line, out var problem);
        if (store is null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        var clock = new ServiceClock(TimeProvider.System);
        var admin = new AdminOperations(store, clock);
        var words = line.Positional;
        // The word count is part of the match, so a missing or extra word ends in the usage text.
        // So does an id that fails to parse: "approve-deposit abc" fails its guard and drops to
        // the last arm.
        var outcome = (words.FirstOrDefault(), words.Count) switch
        {
            ("pending", 1) => Print(AdminReport.Pending(admin)),
            ("markets", 1) => Print(AdminReport.Markets(admin, clock)),
            ("player", 2) => Print(AdminReport.Player(admin, words[1])),
            ("approve-deposit", 2) when Id(words[1]) is { } id => admin.ApproveDeposit(id),
            ("reject-deposit", 2) when Id(words[1]) is { } id => admin.RejectDeposit(id),
            ("pay-withdrawal", 2) when Id(words[1]) is { } id => admin.PayWithdrawal(id),
            ("reject-withdrawal", 2) when Id(words[1]) is { } id => admin.RejectWithdrawal(id),
            ("declare", 4) when Id(words[1]) is { } market && Id(words[3]) is { } panna =>
                Declare(admin, (int)market, words[2], (int)panna, line.Value("date")),
            _ => AdminOutcome.Refused(Usage),
        };
        (outcome.Ok ? Console.Out : Console.Error).WriteLine(outcome.Message);
        return outcome.Ok ? 0 : 1;
    }

    /// <summary>
    /// Without a date, null is passed on and AdminOperations.Declare takes the clock's current day.
    /// A badly written date is refused before the store is touched.
    /// </summary>
    private static AdminOutcome Declare(AdminOperations admin, int market, string session, int panna, string? date)
    {
        DateOnly? day = null;
        if (date is not null)
        {
            if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
            {
                return AdminOutcome.Refused("The date is written yyyy-MM-dd.");
            }
            day = parsed;
        }
        return admin.Declare(market, session, panna, day);
    }

    /// <summary>
    /// Accepts digits only, so "-5", "+5" and " 5" give null. The upper bound keeps the casts to
    /// int in the declare command lossless: 2147483647 passes, 2147483648 gives null.
    /// </summary>
    private static long? Id(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id <= int.MaxValue ? id : null;

    private static AdminOutcome Print(string text) => AdminOutcome.Done(text);
}
