namespace Desktop.Scripting;

/// <summary>One parsed line of a script: the verb and its arguments, with the line number for messages.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args);

/// <summary>A script line that cannot be run as written.</summary>
public sealed class ScriptSyntaxException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>An expectation that did not hold, or an action a player could not take.</summary>
public sealed class ScriptFailure(string message) : Exception(message);
