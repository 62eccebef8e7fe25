namespace Service.Hosting;

/// <summary>
/// The service could not start because of its environment: the data folder, the database file or the listening
/// address. <see cref="Exception.Message"/> is one line for the user that names the value at fault; the cause, with
/// its stack trace, is the <see cref="Exception.InnerException"/> and belongs in a log, not on the screen.
/// </summary>
public sealed class ServiceStartException(string message, Exception? cause = null) : Exception(message, cause);
