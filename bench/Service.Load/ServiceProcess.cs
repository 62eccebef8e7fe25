/*
 * Runs the service as a child process that can be started, ended politely or killed outright, and
 * started again on the same port. StartAsync returns only once the service has printed its
 * listening line, so callers can send requests straight away. Stop and Crash both clear the
 * process field, which makes a repeated call do nothing.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Service.Load;

/// <summary>One standalone service started from its Service.dll on a free loopback port.</summary>
internal sealed class ServiceProcess(string dll, string arguments, IReadOnlyDictionary<string, string> environment) : IDisposable
{
    private Process? process;

    /// <summary>
    /// Chosen once per instance, so the address in Api stays valid across a crash and a restart.
    /// </summary>
    public int Port { get; } = FreePort();

    public Uri Api => new($"http://127.0.0.1:{Port}/api/");

    public async Task StartAsync()
    {
        // The arguments string is appended as it stands, so values with spaces must arrive already
        // quoted.
        var start = new ProcessStartInfo("dotnet", $"\"{dll}\" --urls http://127.0.0.1:{Port} {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        process = Process.Start(start) ?? throw new InvalidOperationException("the service did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // Bounds the wait for the listening line; after 60 seconds the read is cancelled and
        // throws.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await process.StandardOutput.ReadLineAsync(limit.Token) is { } line)
        {
            if (line.StartsWith("Betting service at", StringComparison.Ordinal))
            {
                // Keep draining its output so the pipe never fills.
                _ = process.StandardOutput.ReadToEndAsync();
                return;
            }
        }
        throw new InvalidOperationException($"the service at {dll} ended before it listened");
    }

    /// <summary>SIGTERM and wait: the service closes its database cleanly.</summary>
    public void Stop()
    {
        if (process is null || process.HasExited)
        {
            return;
        }
        // Process.Kill sends SIGKILL on Unix, so the kill command is used to deliver SIGTERM
        // instead.
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString()]))
        {
            kill.WaitForExit();
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
        }
        process.Dispose();
        process = null;
    }

    /// <summary>kill -9: no chance to finish anything.</summary>
    public void Crash()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Stop();

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; disposing the listener on return releases it
        // for the service.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
