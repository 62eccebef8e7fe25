/*
 * Writes pixels as a PNG into a temporary folder and decodes the file again to compare its size
 * and bytes.
 */
using Desktop.Rendering;
using Desktop.Sdl;

namespace Desktop.Tests.Rendering;

public sealed class PngFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("png-").FullName;

    [Fact]
    public void AWrittenPictureReadsBackPixelForPixel()
    {
        const int width = 37, height = 5;
        var rgba = new byte[width * height * 4];
        // Neighbouring bytes step by 7 or 8 and rows start differently (0, then 23), so swapped
        // channels or shifted rows would show.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 + i / 13);
        var path = Path.Combine(folder, "shot.png");

        PngFile.Write(rgba, width, height, path);

        var (read, readWidth, readHeight) = SdlImage.DecodePng(File.ReadAllBytes(path))!.Value;
        Assert.Equal((width, height), (readWidth, readHeight));
        Assert.Equal(rgba, read);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
