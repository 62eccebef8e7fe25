namespace Desktop.Startup;

/// <summary>The command line cannot be run: an unknown option, a missing value, or options that do not go together.</summary>
public sealed class UsageException(string message) : Exception(message);
