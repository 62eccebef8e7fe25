/*
 * Checks what the records of a history reply become on screen: label texts in order, the colour of
 * the state or result label, and the order of the rows. Each test opens a panel through
 * HistoryLobby with a page built by HistoryReplies, then reads the rows back. Labels are addressed
 * by position, so moving one in a row template means changing the indices here. The colour tests
 * also compare the remaining labels with a clone of the controller's template, which shows that
 * just one label is recoloured.
 */
using Platform.Views;

namespace Client.Tests.History;

public sealed class RowTests
{
    private static readonly Color Yellow = Color.FromBytes(255, 255, 0);
    private static readonly Color Green = Color.FromBytes(0, 255, 0);
    private static readonly Color Grey = Color.FromBytes(128, 128, 128);
    private static readonly Color Red = Color.FromBytes(255, 0, 0);

    /// <summary>
    /// Codes 0, 1 and 3 have names; everything else tried reads Unknown in grey. Code 2 lies
    /// between known codes and is still unknown, so a plain range check would not satisfy this
    /// table. Deposits and withdrawals share it.
    /// </summary>
    public static TheoryData<int, string, Color> States => new()
    {
        { 0, "Pending", Yellow }, { 1, "Success", Green }, { 2, "Unknown", Grey }, { 3, "Reject", Red },
        { 7, "Unknown", Grey }, { -1, "Unknown", Grey },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void ADepositRowShowsTypeAmountStateInItsColourAndTime(int state, string text, Color colour)
    {
        var lobby = new HistoryLobby();
        lobby.Open(PagedMember.Deposits, HistoryReplies.FundsPage(1,
            HistoryReplies.Deposit(type: "Manual UPI", amount: "12.5", state: state, time: "2026-12-20 10:15:00")));

        var row = Assert.Single(lobby.Rows(PagedMember.Deposits));
        // Only the first four labels are compared; the amount is expected exactly as the reply
        // spells it.
        Assert.Equal(["Manual UPI", "12.5", text, "2026-12-20 10:15:00"], lobby.Labels(row).Take(4));
        var labels = row.GetLabels();
        Assert.Equal(colour, labels[2].Color);
        // The state label is left out on both sides and the others must match the untouched
        // template position by position.
        Assert.Equal(TemplateColours(lobby, "DespositePerfab", except: 2), OtherColours(labels, except: 2));
    }

    [Theory]
    [MemberData(nameof(States))]
    public void AWithdrawalRowShowsAmountTaxPaidStateInItsColourAndTime(int state, string text, Color colour)
    {
        var lobby = new HistoryLobby();
        lobby.Open(PagedMember.Withdrawals, HistoryReplies.FundsPage(1,
            HistoryReplies.Deposit(type: "Bank", amount: "1500", state: state, time: "2026-12-19 18:00:00", tax: "22.5", paid: "1477.5")));

        var row = Assert.Single(lobby.Rows(PagedMember.Withdrawals));
        // Tax and paid amount sit between the amount and the state, which moves the state label
        // from index 2 in a deposit row to index 4 here.
        Assert.Equal(["Bank", "1500", "22.5", "1477.5", text, "2026-12-19 18:00:00"], lobby.Labels(row).Take(6));
        var labels = row.GetLabels();
        Assert.Equal(colour, labels[4].Color);
        Assert.Equal(TemplateColours(lobby, "WithdrawlsPerfab", except: 4), OtherColours(labels, except: 4));
    }

    /// <summary>
    /// A winning of "0" is a loss and shows the stake with a minus, here the 50 passed to Bid; any
    /// other winning in the table shows itself with a plus. Only session 1 reads Open; 2 and 0 both
    /// read Close.
    /// </summary>
    public static TheoryData<string, int, string, string> Bids => new()
    {
        // winning, session, expected second label, expected result
        { "0", 1, "Kalyan <br> (Open)", "-50" },
        { "450", 2, "Kalyan <br> (Close)", "+450" },
        { "12.5", 0, "Kalyan <br> (Close)", "+12.5" },
    };

    [Theory]
    [MemberData(nameof(Bids))]
    public void ABidRowShowsNumberMarketSessionTimeGameAndResult(string winning, int session, string market, string result)
    {
        var lobby = new HistoryLobby();
        lobby.Open(PagedMember.Bids, HistoryReplies.BidsPage(1,
            HistoryReplies.Bid(market: "Kalyan", amount: "50", panna: 3, numberstring: "128", session: session,
                time: "2026-12-21 09:00:00", winning: winning)));

        var row = Assert.Single(lobby.Rows(PagedMember.Bids));
        // The whole label list is compared this time, so a bid row has exactly five labels. Game
        // code 3 gives "Single Pana".
        Assert.Equal(["128", market, "2026-12-21 09:00:00", "Single Pana", result], lobby.Labels(row));
        var labels = row.GetLabels();
        // The result's colour follows its sign: red for a loss, green for a win.
        Assert.Equal(winning == "0" ? Red : Green, labels[4].Color);
        Assert.Equal(TemplateColours(lobby, "MyBirdsPerfab", except: 4), OtherColours(labels, except: 4));
        // The market label breaks its line before the session.
        Assert.Equal(2, labels[1].Lines.Count);
    }

    [Fact]
    public void TheBidHistoryNamesAllEighteenGameTypesAndLeavesUnknownCodesUnnamed()
    {
        string[] names =
        [
            "Single Ank", "Jodi", "Single Pana", "Double Pana", "Triple Pana", "Pana Family", "SP", "DP", "Two Digit Pana",
            "SP MOTOR", "DP MOTOR", "Jodi Family", "Red Jodi", "Digit Base Jodi", "Odd Even", "Half Sangam (A)",
            "Half Sangam (B)", "Full Sangam",
        ];
        // The codes 1 to 18 line up with the names above; 0, 19 and -4 probe just below, just
        // above and well outside the range. All 21 go into one reply, so the check also relies on
        // rows keeping reply order.
        int[] codes = [.. Enumerable.Range(1, 18), 0, 19, -4];
        var lobby = new HistoryLobby();
        lobby.Open(PagedMember.Bids, HistoryReplies.BidsPage(1, codes.Select(c => HistoryReplies.Bid(panna: c)).ToArray()));

        var shown = lobby.Rows(PagedMember.Bids).Select(r => r.GetLabels()[3].Text).ToList();
        Assert.Equal([.. names, "", "", ""], shown);
        // An unknown code leaves its label empty without logging an error.
        Assert.Empty(lobby.Errors);
    }

    [Fact]
    public void EveryRecordBecomesARowInReplyOrderWhateverItsOwnStatus()
    {
        var lobby = new HistoryLobby();
        // The types A, B and C only mark the records. Their own status values 1, 0 and 5 must not
        // filter or reorder the rows.
        lobby.Open(PagedMember.Deposits, HistoryReplies.FundsPage(1,
            HistoryReplies.Deposit(status: 1, type: "A"), HistoryReplies.Deposit(status: 0, type: "B"), HistoryReplies.Deposit(status: 5, type: "C")));

        Assert.Equal(["A", "B", "C"], lobby.Rows(PagedMember.Deposits).Select(r => r.GetLabels()[0].Text));
        Assert.False(lobby.NoDataPictureShown(PagedMember.Deposits));
    }

    [Fact]
    public void ANewPageReplacesTheRowsRatherThanAddingToThem()
    {
        var member = PagedMember.Withdrawals;
        var lobby = new HistoryLobby();
        // The page count must be at least 2, or NextPage would be inert and the second reply would
        // never be asked for.
        lobby.Open(member, HistoryReplies.FundsPage(2, HistoryReplies.Deposit(type: "UPI"), HistoryReplies.Deposit(type: "UPI")));
        lobby.Reply(member, HistoryReplies.FundsPage(2, HistoryReplies.Deposit(type: "Bank")));
        lobby.Press(member, "NextPage");

        // Two rows were shown before and one remains, so the old rows are removed when the new
        // page is filled in.
        Assert.Equal(["Bank"], lobby.Rows(member).Select(r => r.GetLabels()[0].Text));
    }

    /// <summary>
    /// Drops the label at one index and keeps the order of the rest, so two results can be compared
    /// item by item.
    /// </summary>
    private static List<Color> OtherColours(List<Label> labels, int except) =>
        labels.Where((_, i) => i != except).Select(l => l.Color).ToList();

    /// <summary>The label colours a fresh copy of the panel's row template has.</summary>
    private static List<Color> TemplateColours(HistoryLobby lobby, string template, int except)
    {
        // Any name other than the first two falls through to the bids template, so a further panel
        // needs an arm of its own.
        var controllerTemplate = template switch
        {
            "DespositePerfab" => lobby.Controller<DepositeHistory>().DespositePerfab,
            "WithdrawlsPerfab" => lobby.Controller<Withdrawlarecords>().WithdrawlsPerfab,
            _ => lobby.Controller<MyBirdsHistory>().MyBirdsPerfab,
        };
        return OtherColours(controllerTemplate.Clone().GetLabels(), except);
    }
}
