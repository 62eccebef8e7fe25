using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>The player's deposits, a page at a time.</summary>
public sealed class DepositeHistory : PagedHistory<DepositeResponse, Depositehistory>
{
    public View DespositeConatiner = null!;

    /// <summary>Row template with four labels: type, amount, state, time.</summary>
    public View DespositePerfab = null!;

    protected override string Endpoint => "depostiehis.php";

    protected override View Container => DespositeConatiner;

    protected override View Template => DespositePerfab;

    protected override void FillRow(IReadOnlyList<Label> labels, Depositehistory record)
    {
        labels[0].Text = record.Type;
        labels[1].Text = Numbers.Format(record.Amount);
        TransactionState.Show(labels[2], record.passyafall);
        labels[3].Text = record.Time;
        DecisionReason.Show(labels, record);
    }
}
