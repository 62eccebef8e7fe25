using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>The display run: the chosen numbers drawn as rows, one row per frame.</summary>
public sealed partial class GetNumber
{
    private const int NumberLabel = 0;
    private const int PointLabel = 1;
    private const int PositionLabel = 3;

    private TaskHandle? displayRun;

    /// <summary>Rebuilds the rows from <paramref name="records"/>; a run still adding rows of an older list is ended.</summary>
    public void ShowRecords(NumberRecorss[] records)
    {
        // An older run left going would go on adding its rows after this run cleared the container.
        displayRun?.Stop();
        displayRun = StartTask(AddRows(records));
    }

    private IEnumerator<Wait?> AddRows(NumberRecorss[] records)
    {
        foreach (var row in EnterDigitConatiner.Children.ToList())
        {
            row.Destroy();
        }

        for (var position = 0; position < records.Length; position++)
        {
            var row = EnterDigitConatiner.Add(EnterDigitPerfab.Clone());
            row.Show();
            var labels = row.GetLabels();
            if (labels.Count > PositionLabel)
            {
                labels[NumberLabel].Text = DisplayText(ManageBettingPanel.ANkNUmber, records[position].Value);
                labels[PointLabel].Text = Numbers.Format(pointBet);
                labels[PositionLabel].Text = Numbers.Format(position);
            }

            yield return Wait.NextFrame;
        }
    }
}
