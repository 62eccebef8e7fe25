/*
 * Record shapes shared by the JSON reading and writing tests, whose documents match these field
 * names exactly, so a rename here breaks them.
 */
namespace Platform.Tests.Json;

#pragma warning disable CS0649 // Fields are filled by the JSON reader.

internal sealed class ProfileRecord
{
    public string vertoken = "";
    public int status;
    public string name = "";
    public float wallet;
    public long whatapp;
    public string mobile = "";
    public int page = 1;
    public double ratio;
}

internal sealed class EnvelopeRecord
{
    public ProfileRecord[]? Items;
}

internal sealed class NestedRecord
{
    public string title = "";
    public ProfileRecord? profile;
}

internal sealed class BetNumber
{
    public int value;
    public long index;
}

internal sealed class BetNumberList
{
    public BetNumber[] bets = [];
}

/// <summary>
/// Declared in non-alphabetical order, so output sorted by name would differ from the expected
/// text.
/// </summary>
internal sealed class OrderRecord
{
    public string zeta = "z";
    public float amount;
    public int alpha;
    public string text = "";
}
