namespace Client.Tests.Betting;

/// <summary>Collects what a rule writes to the developer log and to standard output.</summary>
internal sealed class RuleLog
{
    public List<string> InfoLines { get; } = [];

    public List<string> StdoutLines { get; } = [];

    public Action<string> Info => InfoLines.Add;

    public Action<string> Stdout => StdoutLines.Add;

    public static void Ignore(string line)
    {
    }
}
