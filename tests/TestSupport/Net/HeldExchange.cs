namespace Platform.Net;

/// <summary>A request the fake transport keeps unanswered until its endpoint is released.</summary>
internal sealed class HeldExchange(string holdKey, HttpRequest request, CancellationToken cancellation)
{
    public string HoldKey { get; } = holdKey;

    public HttpRequest Request { get; } = request;

    public CancellationToken Cancellation { get; } = cancellation;

    public TaskCompletionSource<HttpOutcome> Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public CancellationTokenRegistration CancelRegistration { get; set; }
}
