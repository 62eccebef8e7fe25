using Platform.Diagnostics;

namespace Client;

/// <summary>
/// What one request task writes and does at each step of its exchange with the service. The log texts are the
/// handler's own and reach the log letter for letter, each followed by its value; a step left null does nothing.
/// </summary>
internal sealed record ExchangeSteps
{
    /// <summary>Whether only a status of exactly 200 lets the reply through; false leaves the transport test alone.</summary>
    public bool RequiresStatus200 { get; init; } = true;

    /// <summary>Called the moment the exchange is complete, whatever its outcome, before any test.</summary>
    public Action? OnComplete { get; init; }

    /// <summary>Written on a transport failure, followed by the error description.</summary>
    public LogLine? NetworkErrorLog { get; init; }

    /// <summary>What the player is shown on a transport failure.</summary>
    public Action? OnNetworkError { get; init; }

    /// <summary>Written when the status is not 200, followed by the body.</summary>
    public LogLine? StatusLog { get; init; }

    /// <summary>What the player is shown when the status is not 200.</summary>
    public Action? OnStatusRefused { get; init; }

    /// <summary>Written once the tests have passed, followed by the body.</summary>
    public LogLine? BodyLog { get; init; }

    /// <summary>A body as it may reach the log: the session token left out, unless the handler blanks more.</summary>
    public Func<string, string> Redact { get; init; } = Secrets.WithoutToken;

    /// <summary>
    /// The rule of most lobby requests: both tests, a failed one ends the task without a word, and the body is logged
    /// after <paramref name="bodyLog"/> ("" logs it alone).
    /// </summary>
    public static ExchangeSteps Quiet(string bodyLog) => new() { BodyLog = LogLine.Info(bodyLog) };

    /// <summary>
    /// The transport test alone: a failure writes <paramref name="networkErrorLog"/> and shows what
    /// <paramref name="onNetworkError"/> shows; the body is logged by the handler, if at all.
    /// </summary>
    public static ExchangeSteps TransportOnly(LogLine networkErrorLog, Action? onNetworkError = null) => new()
    {
        RequiresStatus200 = false,
        NetworkErrorLog = networkErrorLog,
        OnNetworkError = onNetworkError,
    };
}
