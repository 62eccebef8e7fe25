using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Os;

/// <summary>
/// Opens links the system's way: xdg-open or open with the link as one argument of an argument list (no shell ever
/// reads it), and on Windows the shell's own opener for the link's scheme (ShellExecute, which runs no command line).
/// Links that <see cref="UrlPolicy"/> refuses are not opened and are logged as a warning.
/// </summary>
public sealed class ProcessUrlOpener : IUrlOpener
{
    private readonly ILog log;
    private readonly Func<ProcessStartInfo, bool> start;
    private readonly OSPlatform platform;

    public ProcessUrlOpener(ILog log) : this(log, StartProcess, CurrentPlatform())
    {
    }

    /// <param name="start">Starts the process; returns false when it could not. Tests pass a recorder.</param>
    public ProcessUrlOpener(ILog log, Func<ProcessStartInfo, bool> start, OSPlatform platform)
    {
        this.log = log;
        this.start = start;
        this.platform = platform;
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.TryNormalize(url, out var link))
        {
            log.Write(LogLevel.Warning, "Refused to open link: " + UrlPolicy.ForLog(url));
            return false;
        }
        try
        {
            if (start(StartInfo(link, platform))) return true;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write(LogLevel.Warning, $"Could not open link {UrlPolicy.ForLog(link)}: {error.Message}");
            return false;
        }
        log.Write(LogLevel.Warning, "Could not open link: " + UrlPolicy.ForLog(link));
        return false;
    }

    /// <summary>How <paramref name="link"/> is opened on <paramref name="platform"/>: the opener with the link its last argument, or on Windows the link itself through the shell.</summary>
    public static ProcessStartInfo StartInfo(string link, OSPlatform platform)
    {
        // The policy let through only https, loopback http and tel: links, each of which the shell hands to its handler.
        if (platform == OSPlatform.Windows) return new ProcessStartInfo(link) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(link);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
