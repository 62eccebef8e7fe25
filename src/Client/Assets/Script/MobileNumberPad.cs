using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>Turns its input fields into whole-number fields with the numeric keypad.</summary>
public sealed class MobileNumberPad : Controller
{
    public InputField[] inputField = [];

    protected override void Awake()
    {
        foreach (var field in inputField) NumberField.Apply(field);
    }
}

/// <summary>The whole-number set-up both number-field controllers give a field.</summary>
internal static class NumberField
{
    public static void Apply(InputField field)
    {
        field.ContentType = InputContentType.IntegerNumber;
        field.Keyboard = KeyboardKind.NumberPad;
    }
}
