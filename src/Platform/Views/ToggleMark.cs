namespace Platform.Views;

/// <summary>The mark a toggle draws its value with.</summary>
public enum ToggleMark
{
    /// <summary>A box, checked while on: a choice that stands on its own.</summary>
    Checkbox,

    /// <summary>A ring, filled with a dot while on: one side of an either-or choice.</summary>
    Radio,
}
