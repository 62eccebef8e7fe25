using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>The player's withdrawals, a page at a time; the panel loads its page itself the first time it shows.</summary>
public sealed class Withdrawlarecords : PagedHistory<DepositeResponse, Depositehistory>
{
    public View WithdrawlsConatiner = null!;

    /// <summary>Row template with six labels: type, amount, tax, paid amount, state, time.</summary>
    public View WithdrawlsPerfab = null!;

    protected override string Endpoint => "withdrawlhis.php";

    protected override View Container => WithdrawlsConatiner;

    protected override View Template => WithdrawlsPerfab;

    protected override void Start()
    {
        ShowPageCount();
        GetMarketId();
    }

    protected override void FillRow(IReadOnlyList<Label> labels, Depositehistory record)
    {
        labels[0].Text = record.Type;
        labels[1].Text = Numbers.Format(record.Amount);
        labels[2].Text = Numbers.Format(record.tax);
        labels[3].Text = Numbers.Format(record.paidamount);
        TransactionState.Show(labels[4], record.passyafall);
        labels[5].Text = record.Time;
        DecisionReason.Show(labels, record);
    }
}
