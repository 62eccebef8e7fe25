namespace Desktop.Window;

/// <summary>What the pointer looks like over what it points at.</summary>
public enum PointerShape
{
    Arrow,

    /// <summary>Over something a click presses.</summary>
    Hand,

    /// <summary>Over a field that takes text.</summary>
    Text,
}
