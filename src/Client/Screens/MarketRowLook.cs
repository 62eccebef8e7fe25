using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The look of a market row follows its status: a closed market's play buttons are muted (they still answer, with the
/// closed-market message), and the status stands on a ground its fixed colour reads on: black on a light tint,
/// pure red on <see cref="Theme.Night"/>.
/// </summary>
internal static class MarketRowLook
{
    private const string Closed = "Market Closed";
    private const string Running = "Market Running";

    public static void Apply(View list)
    {
        foreach (var row in list.Children)
        {
            if (row.Find<Label>("MarketStatus") is not { } status) continue;
            status.Background = status.Text switch
            {
                Closed => Theme.Night,
                Running => Theme.SuccessSoft,
                "" => Color.Clear,
                _ => Theme.Page,
            };
            var closed = status.Text == Closed;
            if (row.Find<Button>("OpenMaketOpen") is { } open) open.LooksDisabled = closed;
            if (row.Find<Button>("OpenMaketClose") is { } close) close.LooksDisabled = closed;
        }
    }
}
