/*
 * Checks that history rows show the optional "state" and "reason" keys when a record carries them,
 * and keep their usual labels when it does not. The tests append a key to a ready-made record,
 * open the history page with it and read the row's labels by position.
 */
using Client.Tests.History;

namespace Client.Tests.Addons;

/// <summary>Keys some services add to the history records: a bid's state, a decision's reason. Without them, rows are as ever.</summary>
public sealed class RecordExtrasTests
{
    /// <summary>
    /// Drops the closing brace and appends the pair, so {"id":1} becomes {"id":1,"state":"won"}.
    /// The record must be flat and not empty, and the value is not escaped.
    /// </summary>
    private static string With(string record, string key, string value) => record.TrimEnd('}') + $",\"{key}\":\"{value}\"}}";

    [Theory]
    [InlineData("pending", "0", "-50", "Pending")]
    [InlineData("won", "475", "+475", "Won ₹475")]
    [InlineData("lost", "0", "-50", "Lost")]
    public void ABidRowSaysWhatBecameOfTheBidBesideItsOwnResult(string state, string winning, string result, string shown)
    {
        var lobby = new HistoryLobby();
        lobby.Open(PagedMember.Bids, HistoryReplies.BidsPage(1, With(HistoryReplies.Bid(winning: winning), "state", state)));

        var row = Assert.Single(lobby.Rows(PagedMember.Bids));
        var labels = lobby.Labels(row);
        // Pending and lost bids both read -50 here, so only the next label tells them apart.
        Assert.Equal(result, labels[4]);
        Assert.Equal(shown, labels[5]);
    }

    [Fact]
    public void ABidWithoutAStateShowsTheFiveLabelsAlone()
    {
        var lobby = new HistoryLobby();
        lobby.Open(PagedMember.Bids, HistoryReplies.BidsPage(1, HistoryReplies.Bid()));
        Assert.Equal(5, lobby.Labels(Assert.Single(lobby.Rows(PagedMember.Bids))).Count);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the history is passed by name and looked up.
    /// </summary>
    [Theory]
    [InlineData("deposits")]
    [InlineData("withdrawals")]
    public void ADecisionsReasonShowsInItsRowWhenTheRecordCarriesOne(string member)
    {
        var history = PagedMember.ByName[member];
        var lobby = new HistoryLobby();
        lobby.Open(history, HistoryReplies.FundsPage(1,
            With(HistoryReplies.Deposit(state: 3), "reason", "Transaction id not found"), HistoryReplies.Deposit()));

        var rows = lobby.Rows(history);
        Assert.Equal("Reason: Transaction id not found", lobby.Labels(rows[0])[^1]);
        Assert.DoesNotContain(lobby.Labels(rows[1]), text => text.StartsWith("Reason", StringComparison.Ordinal));
        // The row with a reason grows to make room for the extra label.
        Assert.True(rows[0].Rect.SizeDelta.Y > rows[1].Rect.SizeDelta.Y);
    }
}
