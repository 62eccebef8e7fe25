using Desktop.Os;
using Desktop.Rendering;
using Platform.Diagnostics;
using Platform.Text;
using StbTrueTypeSharp;

namespace Desktop.Tests.Rendering;

public sealed class TextFacesTests
{
    /// <summary>
    /// The host lays text out with the metrics read from the font file; the rasteriser draws from the same file. Both
    /// must agree on what a size means, or lines would end where the drawn glyphs do not.
    /// </summary>
    [Fact]
    public unsafe void MetricsAgreeWithTheRasteriserOnTheSystemFont()
    {
        var files = new FontLocator(new RecordingLog()).Locate();
        if (files.Regular is null) return; // no system font: the app draws with the built-in one and measures approximately
        var metrics = Assert.IsType<FontMetrics>(TextFaces.Metrics(files, new RecordingLog()));

        const int size = 200;
        using var font = StbTrueType.CreateFont(File.ReadAllBytes(files.Regular), 0);
        var scale = StbTrueType.stbtt_ScaleForPixelHeight(font, size);
        foreach (var codepoint in new[] { 'W', 'i', '7', ' ', 0x20B9 })
        {
            int advance, bearing;
            StbTrueType.stbtt_GetCodepointHMetrics(font, codepoint, &advance, &bearing);
            Assert.Equal(advance * scale, metrics.Advance(codepoint, size, false), 1.0);
        }
    }

    [Fact]
    public void NoFontFileMeansApproximateMetrics() =>
        Assert.Same(ApproximateMetrics.Instance, TextFaces.Metrics(new FontFiles(null, null), new RecordingLog()));
}
