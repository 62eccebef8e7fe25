using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>Turns one input field into a whole-number field with the numeric keypad.</summary>
public sealed class LockNmber : Controller
{
    public InputField inputField = null!;

    protected override void Awake() => NumberField.Apply(inputField);
}
