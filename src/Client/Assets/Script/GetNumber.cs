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

    /// <summary>First entry field: the open part of a sangam.</summary>
    public InputField StartSamInput = null!;

    /// <summary>Main entry field.</summary>
    public InputField inputField = null!;

    /// <summary>Amount per number.</summary>
    public InputField inputFieldPoint = null!;

    /// <summary>The two-way choice of Digit Base Jodi and Odd Even.</summary>
    public Toggle toggle1 = null!;

    public Toggle toggle2 = null!;

    /// <summary>Mark next to the first entry field.</summary>
    public View ErrorInput1 = null!;

    /// <summary>Mark next to the main entry field; also stands for the entry as a whole.</summary>
    public View ErrorInput2 = null!;

    /// <summary>Mark next to the amount field.</summary>
    public View ErrorInput3 = null!;

    /// <summary>The generate button.</summary>
    public Button myButton = null!;

    public View ActivePanel = null!;

    /// <summary>The chosen-numbers view, hidden again after a bet is placed.</summary>
    public View EnterDigitActive = null!;

    /// <summary>Holds one row per chosen number.</summary>
    public View EnterDigitConatiner = null!;

    /// <summary>Row template: number, amount, a caption and the row's position, then the remove control.</summary>
    public View EnterDigitPerfab = null!;

    public Label TotalBids = null!;

    public Label TotalPoint = null!;

    /// <summary>Last toggle switched on: 1 or 2.</summary>
    public int ToggelOn = 1;

    /// <summary>The first entry field holds a number that is not a single panna.</summary>
    public bool errorInp1;

    /// <summary>The main entry field is wrong for the sangam game types.</summary>
    public bool errorInp2;

    /// <summary>
    /// Told what is wrong with the amount as its mark shows: <see cref="ManageBettingPanel.MinimumAmountText"/> for an
    /// amount below one point, null for none typed (or not a whole number), so the mark can say which it is.
    /// </summary>
    public Action<string?>? AmountRefused;

    /// <summary>Called at the end of every reset with the game type in force, so the layout can fit the view to it.</summary>
    public Action<int>? ArrangeForGameType;

    protected override void Start()
    {
        inputField.OnValueChanged(OnInputChanged);
        StartSamInput.OnValueChanged(OnInputChanged1);
        toggle1.OnValueChanged(OnToggle1Changed);
        toggle2.OnValueChanged(OnToggle2Changed);
    }

    protected override void OnDestroy()
    {
        if (IsStarted) inputField.RemoveValueChanged(OnInputChanged);
    }

    /// <summary>Clears the entry for a newly picked game type; the chosen list and its rows are kept.</summary>
    public void OpenPannaReset()
    {
        inputField.Text = "";
        inputFieldPoint.Text = "";
        StartSamInput.Text = "";

        EnterDigitActive.Hide();
        ActivePanel.Hide();
        ErrorInput1.Hide();
        ErrorInput2.Hide();
        ErrorInput3.Hide();

        errorInp1 = false;
        errorInp2 = false;

        // Only the flags disable the button, and they are cleared now; left disabled, a game whose main field
        // stays untouched (the toggle games) could never generate.
        myButton.Interactable = true;

        ArrangeForGameType?.Invoke(ManageBettingPanel.ANkNUmber);
    }
}
