using Platform.Views;

namespace Client;

/// <summary>
/// The operator's reason for a deposit's or withdrawal's decision, shown in its history row where the record carries
/// one; the row grows by the reason's line.
/// </summary>
internal static class DecisionReason
{
    public const float LineHeight = 40;

    public static void Show(IReadOnlyList<Label> labels, Depositehistory record)
    {
        if (record.reason.Length == 0 || labels.Count == 0 || labels[0].Parent is not { } row) return;
        if (row.Find<Label>("Reason") is not { } reason) return;
        reason.Text = "Reason: " + record.reason;
        reason.Show();
        row.Rect.SizeDelta = row.Rect.SizeDelta with { Y = row.Rect.SizeDelta.Y + LineHeight };
    }
}
