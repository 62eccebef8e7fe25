using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Service.Tests.Support;

/// <summary>
/// Requests from other client addresses of this machine: every 127.x.y.z reaches the service's loopback port, and the
/// service sees the address the client's socket is bound to.
/// </summary>
internal sealed partial class TestService
{
    private readonly ConcurrentDictionary<string, HttpClient> peers = new();

    /// <summary>The first record of an array reply to a request sent from <paramref name="address"/>.</summary>
    public async Task<JsonElement> FirstFromAsync(string address, string path, params (string Name, string Value)[] fields)
    {
        var client = peers.GetOrAdd(address, a => new HttpClient(BoundTo(IPAddress.Parse(a))) { BaseAddress = http.BaseAddress });
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = await client.PostAsync(path, content);
        var body = await ReadJsonAsync(reply);
        Assert.True(body.GetArrayLength() > 0, $"{path} answered an empty array");
        return body[0];
    }

    public Task<JsonElement> LoginFromAsync(string address, string mobile, string password) =>
        FirstFromAsync(address, "loginpass.php", ("tokenver", mobile), ("password", password));

    private void DropPeers()
    {
        foreach (var client in peers.Values)
        {
            client.Dispose();
        }
        peers.Clear();
    }

    /// <summary>A handler whose connections leave from <paramref name="local"/>.</summary>
    public static SocketsHttpHandler BoundTo(IPAddress local) => new()
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };
}
