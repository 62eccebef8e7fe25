using Platform.Diagnostics;
using Platform.Text;

namespace Desktop.Rendering;

/// <summary>The text metrics of the font files the window draws with, so the host lays text out as it is drawn.</summary>
public static class TextFaces
{
    public static ITextMetrics Metrics(FontFiles files, ILog log)
    {
        if (files.Regular is not { } regularPath) return ApproximateMetrics.Instance;
        if (FontFace.TryLoad(regularPath, out var problem) is not { } regular)
        {
            log.Write(LogLevel.Warning, $"Font metrics could not be read ({problem}); text is measured approximately: {regularPath}");
            return ApproximateMetrics.Instance;
        }
        var bold = files.Bold is { } boldPath ? FontFace.TryLoad(boldPath, out _) : null;
        return new FontMetrics(regular, bold);
    }
}
