namespace Desktop.Startup;

/// <summary>
/// The environment does not let the app start: no display, a data folder that cannot be used, an unreadable settings
/// file. Its message is the one line the user sees; the cause, when there is one, goes to the developer log.
/// </summary>
public sealed class StartupProblem(string message, Exception? cause = null) : Exception(message, cause);
