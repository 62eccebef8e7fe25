/*
 * Runs a real dbus-daemon as a child process for one test, with its socket in a folder of its own.
 * The constructor returns once the daemon has printed its address, so clients can connect to
 * Address straight away.
 */
using System.Diagnostics;

namespace Desktop.Tests.Notifications;

/// <summary>A session bus of the test's own (dbus-daemon on a socket in a temporary folder), stopped when disposed.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    public const string Daemon = "/usr/bin/dbus-daemon";

    private readonly Process daemon;
    private readonly string folder = Directory.CreateTempSubdirectory("bus").FullName;

    public PrivateSessionBus()
    {
        // --nofork keeps the daemon in the started process, so that Dispose kills the daemon
        // itself.
        var start = new ProcessStartInfo(Daemon)
        {
            ArgumentList = { "--session", "--nofork", "--print-address", "--address=unix:path=" + Path.Combine(folder, "bus") },
            RedirectStandardOutput = true,
        };
        daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // Blocks until the address line arrives; a daemon that exits first closes its output,
        // which gives null and the exception.
        Address = daemon.StandardOutput.ReadLine()?.Trim() ?? throw new InvalidOperationException("dbus-daemon printed no address");
    }

    public string Address { get; }

    public void Dispose()
    {
        // The daemon is stopped before its folder, which holds the socket, is deleted.
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(5000);
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
