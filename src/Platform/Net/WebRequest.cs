using Platform.Tasks;
using Platform.Views;

namespace Platform.Net;

/// <summary>
/// One exchange with the service, as a request task sees it: build, <see cref="Send"/> and yield the wait, then read
/// the outcome. The exchange runs inside the transport; the task resumes on the UI thread in a later frame.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly HttpService owner;
    private Task<HttpOutcome>? exchange;
    private CancellationTokenSource? cancellation;

    internal WebRequest(HttpService owner, HttpRequest request)
    {
        this.owner = owner;
        Request = request;
    }

    /// <summary>What is sent.</summary>
    public HttpRequest Request { get; }

    public string Url => Request.Url;

    public bool IsDone => exchange?.IsCompleted ?? false;

    public HttpOutcome Outcome => IsDone
        ? exchange!.Result
        : throw new InvalidOperationException("The request has not completed.");

    public HttpResult Result => Outcome.Result;

    public bool Succeeded => Outcome.Succeeded;

    public int ResponseCode => Outcome.StatusCode;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Outcome.Text;

    public byte[] Data => Outcome.Body;

    public string Error => Outcome.Error;

    /// <summary>The body read as a picture, for image downloads; null when it is not a PNG or JPEG.</summary>
    public Picture? Picture => Picture.FromEncoded(Outcome.Body);

    /// <summary>Starts the exchange; yield the returned wait to resume once it is complete.</summary>
    public Wait Send()
    {
        if (exchange is null)
        {
            cancellation = new CancellationTokenSource();
            exchange = owner.Begin(Request, cancellation.Token);
        }
        var started = exchange;
        return Wait.Until(() => started.IsCompleted);
    }

    /// <summary>Releases the request; an exchange still under way is cancelled and its reply dropped.</summary>
    public void Dispose()
    {
        if (exchange is { IsCompleted: false }) cancellation?.Cancel();
        cancellation?.Dispose();
        cancellation = null;
    }
}
