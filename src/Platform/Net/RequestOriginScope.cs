namespace Platform.Net;

/// <summary>Ends what <see cref="HttpService.StartedBy"/> began: requests begun afterwards have the origin they had before.</summary>
public readonly struct RequestOriginScope : IDisposable
{
    private readonly HttpService? owner;
    private readonly Views.View? previous;

    internal RequestOriginScope(HttpService owner, Views.View? previous)
    {
        this.owner = owner;
        this.previous = previous;
    }

    public void Dispose() => owner?.RestoreOrigin(previous);
}
