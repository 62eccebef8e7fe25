namespace Service.Hosting;

/// <summary>
/// Keeps the web host away from the process's signals: the service runs inside a program (the desktop app or the
/// service's own console entry) that decides itself what Ctrl+C and SIGTERM mean, and stops the host by disposing it.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
