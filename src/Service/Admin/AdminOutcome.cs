namespace Service.Admin;

/// <summary>What an admin command did, in words for the operator.</summary>
internal sealed record AdminOutcome(bool Ok, string Message)
{
    public static AdminOutcome Done(string message) => new(true, message);

    public static AdminOutcome Refused(string message) => new(false, message);
}
