namespace Service.Admin;

/// <summary>
/// One operator command: its name (one or two words), how it is written, what it does, how many words follow the
/// name, the options it takes besides the store's, and the work.
/// </summary>
internal sealed record AdminCommand(
    string Name,
    string Arguments,
    string Summary,
    int MinWords,
    int MaxWords,
    string[] Options,
    Func<AdminRequest, AdminOutcome> Run)
{
    public string Usage => $"admin {Name}{(Arguments.Length > 0 ? " " + Arguments : "")}";
}
