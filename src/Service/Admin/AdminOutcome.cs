namespace Service.Admin;

/// <summary>What an admin command did, in words for the operator.</summary>
internal sealed record AdminOutcome(bool Ok, string Message)
{
    /// <summary>True when the command line itself was not understood, so nothing was looked at or changed.</summary>
    public bool NotUnderstood { get; private init; }

    /// <summary>0 done, 1 refused, 2 a command line that was not understood.</summary>
    public int ExitCode => Ok ? 0 : NotUnderstood ? 2 : 1;

    public static AdminOutcome Done(string message) => new(true, message);

    public static AdminOutcome Refused(string message) => new(false, message);

    public static AdminOutcome BadLine(string message) => new(false, message) { NotUnderstood = true };
}
