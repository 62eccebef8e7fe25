using Platform.Diagnostics;
using Platform.Text;

namespace Client;

/// <summary>
/// The checks made while the player types: only the sangam game types flag an entry, and a flag stays until the
/// field holds a number of three digits again or the view is reset.
/// </summary>
public sealed partial class GetNumber
{
    private const int FlaggedFrom = 3;

    /// <summary>Main entry field changed.</summary>
    public void OnInputChanged(string text)
    {
        if (text.Length == 0 || !Numbers.TryParseInt(text, out var n))
        {
            return;
        }

        var digits = Numbers.Format(n);
        ErrorInput1.Hide();
        ErrorInput2.Hide();
        myButton.Interactable = true;

        var gameType = ManageBettingPanel.ANkNUmber;
        if (gameType == FullSangam && digits.Length >= FlaggedFrom)
        {
            errorInp2 = !PannaTerms.IsSinglePanna(n);
        }

        if (gameType == HalfSangamA)
        {
            // The close part of Half Sangam (A) is one ank.
            errorInp2 = digits.Length != AnkLength;
            if (errorInp2) Flag(ErrorInput2);
        }
        else if (errorInp2)
        {
            Flag(ErrorInput2);
        }

        if (errorInp1) Flag(ErrorInput1);
    }

    /// <summary>First entry field changed.</summary>
    public void OnInputChanged1(string text)
    {
        myButton.Interactable = true;
        ErrorInput1.Hide();
        ErrorInput2.Hide();
        if (text.Length == 0 || !Numbers.TryParseInt(text, out var n))
        {
            return;
        }

        var gameType = ManageBettingPanel.ANkNUmber;
        if (gameType is HalfSangamA or FullSangam && Numbers.Format(n).Length >= FlaggedFrom)
        {
            errorInp1 = !PannaTerms.IsSinglePanna(n);
        }

        if (errorInp2) Flag(ErrorInput2);
        if (errorInp1) Flag(ErrorInput1);
    }

    public void OnToggle1Changed(bool isOn)
    {
        if (!isOn) return;
        ToggelOn = 1;
        toggle2.IsOn = false;
        Log.Info("Toggle 1 is ON");
    }

    public void OnToggle2Changed(bool isOn)
    {
        if (!isOn) return;
        ToggelOn = 2;
        toggle1.IsOn = false;
        Log.Info("Toggle 2 is ON");
    }

    private void Flag(Platform.Views.View indicator)
    {
        indicator.Show();
        myButton.Interactable = false;
    }
}
