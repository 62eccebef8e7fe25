namespace Service.Hosting;

/// <summary>Checks the listening addresses before anything starts, so a bad one is named rather than crashed on.</summary>
internal static class ListenAddresses
{
    public static void Check(string? urls, bool loopbackOnly)
    {
        if (string.IsNullOrWhiteSpace(urls))
        {
            throw new ServiceStartException("No listening address was given; use one such as http://127.0.0.1:5080.");
        }
        foreach (var url in urls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TryParse(url, out var uri))
            {
                throw new ServiceStartException($"'{url}' is not a listening address; use one such as http://127.0.0.1:5080.");
            }
            if (loopbackOnly && !IsLoopback(uri))
            {
                throw new ServiceStartException($"{url} is not a loopback address; this service listens on this machine only.");
            }
        }
    }

    /// <summary>
    /// An entry that does not parse makes the answer false instead of throwing.
    /// </summary>
    public static bool IsLoopback(string urls) => urls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .All(u => TryParse(u, out var uri) && IsLoopback(uri));

    private static bool IsLoopback(Uri uri) => uri.IsLoopback || uri.Host == "localhost";

    // Kestrel's wildcard hosts ("*", "+") stand for every interface.
    private static bool TryParse(string url, out Uri uri) =>
        Uri.TryCreate(url.Replace("://*", "://0.0.0.0").Replace("://+", "://0.0.0.0"), UriKind.Absolute, out uri!) &&
        uri.Scheme is "http" or "https" && uri.Host.Length > 0 && uri.AbsolutePath == "/" && url.Contains("://", StringComparison.Ordinal) &&
        uri.Port is >= 0 and <= 65535;
}
