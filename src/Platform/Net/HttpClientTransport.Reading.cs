/*
 * Turns a response whose headers have arrived into the final outcome. ReadOutcome has ReadBounded
 * collect the body under the size limit, then lets the status choose between success and protocol
 * error; a body that breaks off or is too large goes through BodyFailure instead.
 */
namespace Platform.Net;

public sealed partial class HttpClientTransport
{
    private async Task<HttpOutcome> ReadOutcome(HttpResponseMessage response, CancellationToken cancellation)
    {
        var status = (int)response.StatusCode;
        var statusLine = HttpStatusText.StatusLine(status, response.Version, response.ReasonPhrase);
        byte[]? body;
        try
        {
            body = await ReadBounded(response.Content, cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // The caller's own cancellation must leave as an exception; the catch below would turn
            // it into a failed outcome.
            throw;
        }
        catch (Exception error)
        {
            return BodyFailure(status, statusLine, TransportErrors.BodyFailedPrefix + DescribeBodyFailure(error));
        }
        if (body is null) return BodyFailure(status, statusLine, $"{TransportErrors.ReplyTooLargePrefix}{MaxReplyBytes} bytes");

        // A redirect that SendAsync did not follow ends here too: a 302 counts as success, with
        // its body.
        return status >= 400
            ? new HttpOutcome(HttpResult.ProtocolError, status, body, statusLine)
            : new HttpOutcome(HttpResult.Success, status, body, "");
    }

    /// <summary>The body, or null as soon as it is known to be larger than the limit (declared or as it arrives).</summary>
    private async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken cancellation)
    {
        var declared = content.Headers.ContentLength;
        // Without a declared length this comparison is false, and the count in the loop alone
        // enforces the limit.
        if (declared > MaxReplyBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(declared ?? 0, MaxReplyBytes));
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Checked before the write, so the buffer never exceeds the limit: with a limit of
            // 100, a body of 100 bytes passes and one of 101 gives null.
            if (body.Length + read > MaxReplyBytes) return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    // A failed status is the more telling fault; a broken body behind it changes nothing for the caller.
    private static HttpOutcome BodyFailure(int status, string statusLine, string error) => status >= 400
        ? Failure(HttpResult.ProtocolError, status, statusLine)
        : Failure(HttpResult.DataProcessingError, status, error);
}
