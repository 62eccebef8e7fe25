using System.Net;

namespace Service.Hosting;

/// <summary>
/// Open connections per client address, each address held below the whole budget, so that one address holding
/// connections open (idle or slow on purpose) leaves room for every other client.
/// </summary>
internal sealed class AddressShares(int perAddress)
{
    private readonly Dictionary<IPAddress, int> open = [];
    private readonly Lock gate = new();

    public int PerAddress { get; } = perAddress;

    /// <summary>The share of one address out of <paramref name="budget"/> connections: a quarter, and room for a browser.</summary>
    public static int Of(int budget) => Math.Max(budget / 4, Math.Min(8, budget / 2));

    public bool TryTake(IPAddress address)
    {
        lock (gate)
        {
            var count = open.GetValueOrDefault(address);
            if (count >= PerAddress)
            {
                return false;
            }
            open[address] = count + 1;
            return true;
        }
    }

    public void Release(IPAddress address)
    {
        lock (gate)
        {
            if (open.TryGetValue(address, out var count))
            {
                if (count <= 1)
                {
                    open.Remove(address);
                }
                else
                {
                    open[address] = count - 1;
                }
            }
        }
    }
}
