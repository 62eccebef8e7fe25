using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Tests.Net;

/// <summary>A request as it reached the server: method, target, headers (names lower-cased) and raw body.</summary>
internal sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>
/// A minimal server on 127.0.0.1 that answers each connection once and closes it, so tests control every byte of
/// the reply (a cut-off body, a missing reason phrase, bytes that are no TLS at all).
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<NetworkStream, Task> handle;
    private readonly Task acceptLoop;

    private LoopbackServer(Func<NetworkStream, Task> handle)
    {
        this.handle = handle;
        listener.Start();
        acceptLoop = AcceptLoop();
    }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>Reads each HTTP request and writes the raw reply <paramref name="respond"/> gives for it.</summary>
    public static LoopbackServer Http(Func<ReceivedRequest, byte[]> respond)
    {
        LoopbackServer? server = null;
        server = new LoopbackServer(async stream =>
        {
            var request = await ReadRequest(stream);
            server!.Received.Enqueue(request);
            await stream.WriteAsync(respond(request));
        });
        return server;
    }

    public static LoopbackServer Raw(Func<NetworkStream, Task> handle) => new(handle);

    /// <summary>A complete reply; <paramref name="declaredLength"/> lets a test promise more body than it sends.</summary>
    public static byte[] Reply(int status, string? reason, string body, int? declaredLength = null)
    {
        var content = Encoding.UTF8.GetBytes(body);
        var statusLine = reason is null ? $"HTTP/1.1 {status}" : $"HTTP/1.1 {status} {reason}";
        var lengthHeader = status == 204 ? "" : $"Content-Length: {declaredLength ?? content.Length}\r\n";
        var head = Encoding.ASCII.GetBytes($"{statusLine}\r\n{lengthHeader}Connection: close\r\n\r\n");
        return [.. head, .. content];
    }

    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            await acceptLoop;
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(stop.Token);
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await handle(stream);
                client.Client.Shutdown(SocketShutdown.Send);
            }
            catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
            {
                // The client went away first; nothing to answer.
            }
        }
    }

    private static async Task<ReceivedRequest> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("Connection closed inside the request head.");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. buffer]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var requestLine = lines[0].Split(' ');
        var headers = lines.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim().ToLowerInvariant(), parts => parts[1].Trim());
        var body = new byte[headers.TryGetValue("content-length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body);
        return new ReceivedRequest(requestLine[0], requestLine[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> buffer) =>
        buffer.Count >= 4 && buffer[^4] == '\r' && buffer[^3] == '\n' && buffer[^2] == '\r' && buffer[^1] == '\n';
}
