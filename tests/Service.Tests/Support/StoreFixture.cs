using Service.Data;
using Service.Domain;

namespace Service.Tests.Support;

/// <summary>
/// The services of one test class on one store. Tests that do not get in each other's way share one service (each
/// test with players of its own); tests that restart it, damage its files, move its clock or change what every
/// player sees (a declared result) start their own. Every player in these tests comes from one address, so the shared
/// service lifts the per-address limits; the tests of those limits start a service of their own.
/// </summary>
public abstract class StoreFixture : IAsyncLifetime
{
    private static readonly AbuseLimits SharedLimits = new()
    {
        CodesPerAddress = int.MaxValue,
        LoginsPerAddress = int.MaxValue,
        GuestsPerAddress = int.MaxValue,
    };

    private readonly SemaphoreSlim gate = new(1, 1);
    private TestService? shared;

    internal abstract StoreKind Kind { get; }

    internal async Task<TestService> SharedAsync()
    {
        await gate.WaitAsync();
        try
        {
            return shared ??= await TestService.StartAsync(await TestStore.CreateAsync(Kind), limits: SharedLimits);
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>A service of the test's own on a fresh store; the test disposes it.</summary>
    internal async Task<TestService> OwnAsync(TestClock? clock = null, bool verbose = false, AbuseLimits? limits = null) =>
        await TestService.StartAsync(await TestStore.CreateAsync(Kind), clock, verbose, limits);

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (shared is not null)
        {
            await shared.DisposeAsync();
        }
        gate.Dispose();
    }
}
