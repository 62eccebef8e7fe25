using System.Net;
using System.Net.Sockets;
using Service.Tests.Support;

namespace Service.Tests.Hosting;

/// <summary>
/// A flood of idle connections against the standalone service, started with a low open-file limit: connections past
/// its budget are turned away, the process stays up and answers again once the flood lets go.
/// </summary>
public sealed class ConnectionFloodTests : IDisposable
{
    private const int FileLimit = 384;
    /// <summary>
    /// More than three times the file limit, so plenty of connections exceed it even if some fail
    /// to connect.
    /// </summary>
    private const int Sockets = 1200;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "service-flood-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task Idle_connections_beyond_the_open_file_limit_do_not_take_the_service_down()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var port = ServiceProgram.FreePort();
        using var service = ServiceProgram.StartWithFileLimit(FileLimit, $"--urls http://127.0.0.1:{port} --data {folder}");
        var errors = service.StandardError.ReadToEndAsync();
        try
        {
            Assert.StartsWith("Betting service at", await ServiceProgram.ReadLineAsync(service, TimeSpan.FromSeconds(60)));
            // All at once: past the budget and the kernel's backlog, connecting just times out.
            var attempts = await Task.WhenAll(Enumerable.Range(0, Sockets).Select(_ => ConnectAsync(port)));
            var flood = attempts.Select(a => a.Socket).OfType<Socket>().ToList();
            var reached = attempts.Count(a => a.Reached);
            Assert.True(reached > FileLimit, $"only {reached} connections reached the service");
            await Task.Delay(TimeSpan.FromSeconds(2));
            Assert.False(service.HasExited, "the service died under the flood: " + (service.HasExited ? await errors : ""));

            flood.ForEach(s => s.Dispose());
            using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/api/"), Timeout = TimeSpan.FromSeconds(10) };
            var markets = await RetryAsync(() => http.PostAsync("market.php", new FormUrlEncodedContent([])));
            Assert.Equal(HttpStatusCode.OK, markets.StatusCode);
            Assert.False(service.HasExited);
        }
        finally
        {
            if (!service.HasExited)
            {
                service.Kill();
            }
        }
        Assert.DoesNotContain("Out of memory", await errors);
    }

    [Fact]
    public async Task Idle_connections_from_one_address_leave_room_for_every_other_address()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var port = ServiceProgram.FreePort();
        using var service = ServiceProgram.StartWithFileLimit(FileLimit, $"--urls http://127.0.0.1:{port} --data {folder}");
        try
        {
            Assert.StartsWith("Betting service at", await ServiceProgram.ReadLineAsync(service, TimeSpan.FromSeconds(60)));
            var flood = (await Task.WhenAll(Enumerable.Range(0, Sockets).Select(_ => ConnectAsync(port)))).Select(a => a.Socket).OfType<Socket>().ToList();
            await Task.Delay(TimeSpan.FromSeconds(1));

            // Before the idle connections time out, a client from another address is answered at once.
            using var other = new HttpClient(TestService.BoundTo(IPAddress.Parse("127.0.0.2")))
            {
                BaseAddress = new Uri($"http://127.0.0.1:{port}/api/"), Timeout = TimeSpan.FromSeconds(4),
            };
            var markets = await other.PostAsync("market.php", new FormUrlEncodedContent([]));

            Assert.Equal(HttpStatusCode.OK, markets.StatusCode);
            flood.ForEach(s => s.Dispose());
        }
        finally
        {
            service.Kill();
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A connection left open, or none; reached when the service got it, open or turned away at once (one address's
    /// connections past its share are closed as soon as they are accepted).
    /// </summary>
    private static async Task<(Socket? Socket, bool Reached)> ConnectAsync(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Past the backlog the kernel drops the handshake and the client tries again after 1 s and 3 s.
            await socket.ConnectAsync(IPAddress.Loopback, port).WaitAsync(TimeSpan.FromSeconds(5));
            return (socket, true);
        }
        catch (Exception e) when (e is SocketException or TimeoutException)
        {
            socket.Dispose();
            return (null, e is SocketException { SocketErrorCode: SocketError.ConnectionReset });
        }
    }

    private static async Task<HttpResponseMessage> RetryAsync(Func<Task<HttpResponseMessage>> request)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                // The delegate builds a new request body each time, so no try depends on content
                // that was already sent.
                return await request();
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException && attempt < 40)
            {
                await Task.Delay(250);
            }
        }
    }
}
