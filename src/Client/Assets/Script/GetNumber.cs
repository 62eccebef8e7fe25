using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>
/// The number entry view's controller: checks what the player types, generates the chosen numbers and shows them
/// as rows with their totals. The chosen list and the amount per number are process-wide so the bet slip reads them.
/// </summary>
public sealed partial class GetNumber : Controller
{
    /// <summary>The chosen numbers, sorted and without repeats.</summary>
    public static List<string> FinalBettArray = [];

    /// <summary>The amount put on each chosen number.</summary>
    public static int pointBet;

    /// <summary>The chosen-numbers view, hidden again after a bet is placed.</summary>
    public View EnterDigitActive = null!;

    /// <summary>Clears the entry for a newly picked game type.</summary>
    public void OpenPannaReset()
    {
    }

    /// <summary>Removes the chosen number at <paramref name="index"/>.</summary>
    public void RemoveIndexArray(int index)
    {
    }
}
