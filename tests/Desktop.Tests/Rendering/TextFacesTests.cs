using Desktop.Rendering;
using Platform.Diagnostics;
using Platform.Text;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public sealed class TextFacesTests
{
    /// <summary>
    /// The host lays text out with the metrics read from the font file; raylib rasterises the same file. Both must agree
    /// on what a size means, or lines would end where the drawn glyphs do not.
    /// </summary>
    [Fact]
    public unsafe void MetricsAgreeWithTheRasteriserOnTheSystemFont()
    {
        var files = new FontLocator(new RecordingLog()).Locate();
        if (files.Regular is null) return; // no system font: the app draws with raylib's own and measures approximately
        var metrics = Assert.IsType<FontMetrics>(TextFaces.Metrics(files, new RecordingLog()));

        const int size = 200;
        var bytes = File.ReadAllBytes(files.Regular);
        int[] codepoints = ['W', 'i', '7', ' ', 0x20B9];
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null);
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                // raylib keeps whole pixels of advance at the size it rasterised at.
                Assert.Equal(glyphs[i].AdvanceX, metrics.Advance(glyphs[i].Value, size, false), 1.0);
            }
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    [Fact]
    public void NoFontFileMeansApproximateMetrics() =>
        Assert.Same(ApproximateMetrics.Instance, TextFaces.Metrics(new FontFiles(null, null), new RecordingLog()));
}
