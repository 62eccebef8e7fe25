using System.Net;
using System.Runtime.CompilerServices;
using System.Net.Sockets;
using System.Text;

namespace Service.Tests.Support;

/// <summary>
/// A TCP relay between the service and PostgreSQL that can break the connection of the next COMMIT: before the
/// server gets it (nothing is stored), or after the server answered it (stored, but the service never hears so), as a
/// crash or a dropped network would at the worst moment.
/// </summary>
internal sealed class CommitCutter : IAsyncDisposable
{
    public enum Cut
    {
        None,
        BeforeCommit,
        AfterCommit,
    }

    private static readonly byte[] Commit = Encoding.ASCII.GetBytes("COMMIT\0");

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly DnsEndPoint server;
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;
    private int armed;

    public CommitCutter(string host, int port)
    {
        server = new DnsEndPoint(host, port);
        listener.Start();
        accepting = AcceptAsync();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Breaks the connection of the next COMMIT that passes, the way <paramref name="cut"/> says.</summary>
    public void Arm(Cut cut) => Interlocked.Exchange(ref armed, (int)cut);

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        await accepting;
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = RelayAsync(client);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        using var upstream = new TcpClient();
        using (client)
        {
            try
            {
                await upstream.ConnectAsync(server.Host, server.Port, stop.Token);
                using var cutting = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                var doomed = new StrongBox<bool>();
                var toServer = PumpAsync(client.GetStream(), upstream.GetStream(), doomed, inspect: true, cutting.Token);
                var toClient = PumpAsync(upstream.GetStream(), client.GetStream(), doomed, inspect: false, cutting.Token);
                await Task.WhenAny(toServer, toClient);
                await cutting.CancelAsync();
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }

    /// <summary>
    /// Copies one direction of a connection. <paramref name="doomed"/> is set once the COMMIT to cut after has gone
    /// out, before it goes, so that the server's answer never gets through however fast it comes.
    /// </summary>
    private async Task PumpAsync(NetworkStream from, NetworkStream to, StrongBox<bool> doomed, bool inspect, CancellationToken cancel)
    {
        var buffer = new byte[64 * 1024];
        while (true)
        {
            var read = await from.ReadAsync(buffer, cancel);
            if (read == 0)
            {
                return;
            }
            if (inspect && buffer.AsSpan(0, read).IndexOf(Commit) >= 0)
            {
                switch ((Cut)Interlocked.Exchange(ref armed, (int)Cut.None))
                {
                    case Cut.BeforeCommit:
                        return;
                    case Cut.AfterCommit:
                        doomed.Value = true;
                        break;
                }
            }
            if (!inspect && doomed.Value)
            {
                // The server's answer to the COMMIT: it committed, and the service never hears it.
                return;
            }
            await to.WriteAsync(buffer.AsMemory(0, read), cancel);
        }
    }
}
