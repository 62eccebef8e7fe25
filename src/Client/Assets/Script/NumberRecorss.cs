namespace Client;

/// <summary>One chosen number as a display run draws it.</summary>
public sealed class NumberRecorss(string value)
{
    public string Value { get; } = value;

    public override string ToString() => Value;
}
