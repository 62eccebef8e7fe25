namespace Platform.Views;

public enum InputContentType
{
    Standard,
    /// <summary>Digits, and a minus sign in front.</summary>
    IntegerNumber,
    /// <summary>Digits, one point, and a minus sign in front.</summary>
    DecimalNumber,
    /// <summary>Any character, shown masked.</summary>
    Password,
    /// <summary>Digits only, shown masked.</summary>
    Pin,
}

/// <summary>The on-screen keyboard a phone would show; the desktop only records it.</summary>
public enum KeyboardKind { Default, NumberPad, PhonePad }
