/*
 * Takes a slot before accepting and passes it to the SlotConnection wrapping the new connection.
 * If accepting throws or yields null, no connection exists to return the slot, so it is released
 * here.
 */
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Service.Hosting;

/// <summary>Accepts only with a free slot; the slot comes back when the connection is disposed.</summary>
internal sealed class BoundedListener(IConnectionListener inner, SemaphoreSlim slots) : IConnectionListener
{
    public EndPoint EndPoint => inner.EndPoint;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        // Stays outside the try: a cancelled wait has taken no slot, and releasing one would upset
        // the count.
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
        return new SlotConnection(connection, slots);
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => inner.UnbindAsync(cancellationToken);

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
