using System.ComponentModel;
using System.Diagnostics;
using Platform.Diagnostics;

namespace Desktop.Rendering;

/// <summary>
/// Finds a sans-serif TrueType font that has the rupee sign, and its bold face: a file given in the options, then
/// what fontconfig picks for the sign, then the usual places of fonts that have it.
/// </summary>
public sealed class FontLocator(ILog log)
{
    private const string FontconfigPattern = "sans:charset=20b9";
    private const string FontconfigBoldPattern = "sans:bold:charset=20b9";

    /// <summary>Regular faces known to carry the rupee sign, each with its bold face beside it.</summary>
    public static readonly IReadOnlyList<string> KnownRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        @"C:\Windows\Fonts\Nirmala.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    public FontFiles Locate(string? preferred = null)
    {
        if (!string.IsNullOrWhiteSpace(preferred))
        {
            if (File.Exists(preferred)) return new FontFiles(preferred, BoldBeside(preferred));
            log.Write(LogLevel.Warning, "Font file not found, looking for a system font: " + preferred);
        }

        var regular = AskFontconfig(FontconfigPattern) ?? KnownRegular.FirstOrDefault(File.Exists);
        if (regular is null)
        {
            log.Write(LogLevel.Warning, "No font with the rupee sign found; using the built-in font, which lacks it");
            return new FontFiles(null, null);
        }
        var bold = BoldBeside(regular) ?? AskFontconfig(FontconfigBoldPattern);
        if (bold == regular) bold = null;
        return new FontFiles(regular, bold);
    }

    /// <summary>The bold face named after the regular one in the same folder, as font packages ship them.</summary>
    public static string? BoldBeside(string regular)
    {
        var folder = Path.GetDirectoryName(regular) ?? "";
        var name = Path.GetFileNameWithoutExtension(regular);
        var extension = Path.GetExtension(regular);
        string[] candidates =
        [
            name.EndsWith("-Regular", StringComparison.Ordinal) ? name[..^"-Regular".Length] + "-Bold" : name + "-Bold",
            name + "bd",
            name + "Bold",
        ];
        return candidates.Select(c => Path.Combine(folder, c + extension)).FirstOrDefault(File.Exists);
    }

    private string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { "-f", "%{file}", pattern }) start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            var usable = process.ExitCode == 0 && output.Length > 0 && File.Exists(output)
                         && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase);
            return usable ? output : null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this system: the known paths are tried next.
            log.Write(LogLevel.Info, "fontconfig not available: " + error.Message);
            return null;
        }
    }
}
