using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Os;

/// <summary>
/// Opens links with the system's opener (xdg-open, open, or the URL handler on Windows), passing the link as one
/// argument of an argument list: no shell ever reads it. Links that <see cref="UrlPolicy"/> refuses are not opened
/// and are logged as a warning.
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

    /// <summary>The command that opens <paramref name="link"/> on <paramref name="platform"/>, the link its last argument.</summary>
    public static ProcessStartInfo StartInfo(string link, OSPlatform platform)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (platform == OSPlatform.Windows)
        {
            info.FileName = "rundll32.exe";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info.FileName = platform == OSPlatform.OSX ? "open" : "xdg-open";
        }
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
