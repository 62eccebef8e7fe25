using System.ComponentModel;
using System.Diagnostics;
using Desktop.Rendering;
using Platform.Diagnostics;
using Platform.Text;

namespace Desktop.Os;

/// <summary>
/// Finds a sans-serif TrueType font that has the rupee sign, and its bold face: a file given in the options, then on
/// Linux and the BSDs what fontconfig picks for the sign, then the system's own fonts (the Fonts folder on Windows,
/// the system's fonts on macOS, the usual packages' files elsewhere) that have it.
/// </summary>
public sealed class FontLocator(ILog log)
{
    private const int Rupee = 0x20B9;
    private const string FontconfigPattern = "sans:charset=20b9";
    private const string FontconfigBoldPattern = "sans:bold:charset=20b9";

    /// <summary>Regular faces of the usual font packages that carry the rupee sign, each with its bold face beside it.</summary>
    private static readonly string[] UnixFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    private static readonly string[] MacFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Tahoma.ttf",
    ];

    // Nirmala UI has carried the sign since Windows 8; Segoe UI and Arial since later updates.
    private static readonly string[] WindowsFonts = ["Nirmala.ttf", "segoeui.ttf", "arial.ttf", "tahoma.ttf"];

    /// <summary>The font files to try, this system's first; the others after them (under Wine the Linux files are reachable too).</summary>
    public static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [.. WindowsFonts.Select(name => Path.Combine(folder, name)), .. UnixFonts];
        }
        if (OperatingSystem.IsMacOS()) return MacFonts;
        return UnixFonts;
    }

    public FontFiles Locate(string? preferred = null)
    {
        if (!string.IsNullOrWhiteSpace(preferred))
        {
            if (File.Exists(preferred)) return new FontFiles(preferred, BoldBeside(preferred));
            log.Write(LogLevel.Warning, "Font file not found, looking for a system font: " + preferred);
        }

        var present = Candidates().Where(File.Exists).ToList();
        var regular = (UsesFontconfig ? AskFontconfig(FontconfigPattern) : null) ?? present.FirstOrDefault(HasRupee) ?? present.FirstOrDefault();
        if (regular is null)
        {
            log.Write(LogLevel.Warning, "No font with the rupee sign found; using the built-in font, which lacks it");
            return new FontFiles(null, null);
        }
        var bold = BoldBeside(regular) ?? (UsesFontconfig ? AskFontconfig(FontconfigBoldPattern) : null);
        if (bold == regular) bold = null;
        return new FontFiles(regular, bold);
    }

    private static bool UsesFontconfig => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    private static bool HasRupee(string path) => FontFace.TryLoad(path, out _)?.Has(Rupee) == true;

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
            name + " Bold",
            name + "B",
            name + "b",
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
