/*
 * Launches the service's dll through dotnet as a child process and builds the command line that
 * points the app at it. StartAsync takes a port, starts the child and hands the instance back only
 * once an HTTP request to it has been answered, so a caller can run the app straight away. From
 * then on the instance owns the child, and Dispose ends it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace WindowFigures;

/// <summary>The app's service run on its own (its Service.dll), on a free loopback port, until disposed.</summary>
internal sealed class OwnService : IDisposable
{
    private readonly Process process;
    private readonly string siteRoot;

    private OwnService(Process process, string siteRoot)
    {
        this.process = process;
        this.siteRoot = siteRoot;
    }

    public static async Task<OwnService> StartAsync(string serviceDll, string data)
    {
        var port = FreePort();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { serviceDll, "--urls", $"http://127.0.0.1:{port}", "--data", data, "--demo-draw" })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The service could not be started.");
        // Both streams are redirected, so they have to be drained: a child that fills an unread
        // pipe blocks on its next write. With no handler attached, the lines are dropped.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var service = new OwnService(process, $"http://127.0.0.1:{port}/");
        using var http = new HttpClient();
        // A refused connection costs a 100 ms pause, so 100 attempts give the service about 10 s
        // to come up. An error status also counts as an answer, because GetAsync throws only when
        // no response arrives.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            try
            {
                await http.GetAsync(service.siteRoot);
                return service;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(100);
            }
        }
        service.Dispose();
        throw new InvalidOperationException("The service did not answer.");
    }

    /// <summary>The app's arguments for a run against this service.</summary>
    public string[] Arguments(string script, string settings) => ["--script", script, "--settings-dir", settings, "--service-url", siteRoot];

    /// <summary>
    /// Port 0 lets the system choose; the number is known only after Start. Returning disposes the
    /// listener, which frees the port for the child to bind.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
