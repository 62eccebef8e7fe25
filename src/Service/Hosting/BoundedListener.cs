using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Service.Hosting;

/// <summary>
/// Accepts only with a free slot, and only while the client's address is within its share; the slot and the share
/// come back when the connection is disposed. A connection past its address's share is closed at once.
/// </summary>
internal sealed class BoundedListener(IConnectionListener inner, SemaphoreSlim slots, AddressShares shares) : IConnectionListener
{
    public EndPoint EndPoint => inner.EndPoint;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (true)
        {
            await slots.WaitAsync(cancellationToken);
            ConnectionContext? connection;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
            }
            catch
            {
                slots.Release();
                throw;
            }
            if (connection is null)
            {
                slots.Release();
                return null;
            }
            var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
            if (shares.TryTake(address))
            {
                return new SlotConnection(connection, () =>
                {
                    shares.Release(address);
                    slots.Release();
                });
            }
            slots.Release();
            connection.Abort();
            await connection.DisposeAsync();
        }
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => inner.UnbindAsync(cancellationToken);

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
