using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Service.Hosting;

/// <summary>
/// Wraps the socket transport so that no connection is accepted while the budget is spent: further ones wait in the
/// kernel's backlog (or are refused there) instead of each taking a file descriptor just to be closed again. Under a
/// flood the accept loop could otherwise run ahead of the closing and exhaust the process's descriptors. Each client
/// address gets a share of the budget (<see cref="AddressShares"/>), so one address cannot spend it all.
/// </summary>
internal sealed class BoundedListenerFactory(IConnectionListenerFactory inner, int budget) : IConnectionListenerFactory
{
    private readonly SemaphoreSlim slots = new(budget, budget);
    private readonly AddressShares shares = new(AddressShares.Of(budget));

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new BoundedListener(await inner.BindAsync(endpoint, cancellationToken), slots, shares);
}
