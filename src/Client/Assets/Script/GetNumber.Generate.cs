using Platform.Diagnostics;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The generate action: checks the amount and the entry's shape, turns the entry into the chosen numbers and
/// shows them. A failed step shows its indicator and leaves the chosen list and its rows as they were.
/// </summary>
public sealed partial class GetNumber
{
    /// <summary>The generate button's action.</summary>
    public void GenerateRecords()
    {
        ErrorInput1.Hide();
        ErrorInput2.Hide();
        ErrorInput3.Hide();
        EnterDigitActive.Hide();

        // Nobody stakes less than one point a number: a zero or negative amount is as unusable as no amount.
        if (!Numbers.TryParseInt(inputFieldPoint.Text, out pointBet) || pointBet < 1)
        {
            AmountRefused?.Invoke(Numbers.TryParseInt(inputFieldPoint.Text, out _) ? ManageBettingPanel.MinimumAmountText : null);
            pointBet = 0;
            ErrorInput3.Show();
            return;
        }

        var gameType = ManageBettingPanel.ANkNUmber;
        var M = inputField.Text;
        var F = "";
        switch (gameType)
        {
            case HalfSangamA:
                F = StartSamInput.Text;
                if (F.Length != PannaLength) { ErrorInput1.Show(); return; }
                break;
            case HalfSangamB:
                F = StartSamInput.Text;
                if (F.Length != AnkLength) { ErrorInput2.Show(); return; }
                break;
            case FullSangam:
                F = StartSamInput.Text;
                if (F.Length != PannaLength) { ErrorInput2.Show(); return; }
                break;
        }

        var L = M.Length;
        if (gameType is 14 or 15)
        {
            M = Numbers.Format(ToggelOn);
        }

        if (!vlaueChect(gameType, L, Log.Info))
        {
            ErrorInput2.Show();
            return;
        }

        ActivePanel.Hide();
        var numbers = GenerateNumbers(gameType, F, M, Log.Info, Log.Print);
        if (numbers.Count == 0)
        {
            ErrorInput2.Show();
            return;
        }

        EnterDigitActive.Show();
        FinalBettArray = numbers;
        ShowTotals();
        StartDisplayRun();
    }

    /// <summary>Removes the chosen number at <paramref name="index"/>, the position its row shows.</summary>
    public void RemoveIndexArray(int index)
    {
        if (index < 0 || index >= FinalBettArray.Count)
        {
            return;
        }

        FinalBettArray.RemoveAt(index);
        ShowTotals();
        StartDisplayRun();
    }

    /// <summary>A row's remove control: the row glue reads the position label and calls back <see cref="RemoveIndexArray"/>.</summary>
    public void RemoveRow(View row)
    {
        var labels = row.GetLabels();
        if (labels.Count <= PositionLabel)
        {
            return;
        }

        if (FindController<GetMarketId>() is { } glue) glue.FinalBettArray(labels[PositionLabel]);
        else Log.Warning("No live GetMarketId on this screen");
    }

    private void ShowTotals()
    {
        TotalBids.Text = TotalBidsText(FinalBettArray.Count);
        TotalPoint.Text = TotalPointText(FinalBettArray.Count, pointBet);
    }

    private void StartDisplayRun() => ShowRecords([.. FinalBettArray.Select(number => new NumberRecorss(number))]);
}
