using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>The player's bids, a page at a time, with what each one won or lost.</summary>
public sealed class MyBirdsHistory : PagedHistory<MarketdataResponse, MarketdataHistroy>
{
    public View MyBirdConatiner = null!;

    /// <summary>Row template with five labels: number, market and session, time, game type, result.</summary>
    public View MyBirdsPerfab = null!;

    /// <summary>Game-type names by code − 1.</summary>
    public string[] PannaName =
    [
        "Single Ank", "Jodi", "Single Pana", "Double Pana", "Triple Pana", "Pana Family", "SP", "DP", "Two Digit Pana",
        "SP MOTOR", "DP MOTOR", "Jodi Family", "Red Jodi", "Digit Base Jodi", "Odd Even", "Half Sangam (A)",
        "Half Sangam (B)", "Full Sangam",
    ];

    protected override string Endpoint => "mybirds.php";

    protected override View Container => MyBirdConatiner;

    protected override View Template => MyBirdsPerfab;

    protected override void FillRow(IReadOnlyList<Label> labels, MarketdataHistroy record)
    {
        labels[0].Text = record.numberstring;
        labels[1].Text = record.marketname + " <br> (" + HistoryRows.Session(record.opneclose) + ")";
        labels[2].Text = record.time;
        labels[3].Text = HistoryRows.GameName(PannaName, record.panna);
        ShowResult(labels[4], record);
        // Beside the five, and hidden in the template, so the positions above stay as they are.
        BidState.Show(labels[0].Parent?.Find<Label>("BidState"), record);
    }

    private static void ShowResult(Label label, MarketdataHistroy record)
    {
        if (record.winning == 0)
        {
            label.Text = "-" + Numbers.Format(record.amount);
            label.Color = Color.FromBytes(255, 0, 0);
        }
        else
        {
            label.Text = "+" + Numbers.Format(record.winning);
            label.Color = Color.FromBytes(0, 255, 0);
        }
    }
}
