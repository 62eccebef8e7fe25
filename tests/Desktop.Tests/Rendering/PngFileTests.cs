/*
 * Writes pictures to PNG files and reads them back with raylib to compare the bytes. One test
 * passes raw RGBA bytes, the other a raylib image that has no alpha channel. Files go to a
 * temporary folder that is deleted after each test, while the images hold unmanaged memory that
 * the tests release themselves.
 */
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public sealed class PngFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("png-").FullName;

    [Fact]
    public unsafe void AWrittenPictureReadsBackPixelForPixel()
    {
        const int width = 37, height = 5;
        var rgba = new byte[width * height * 4];
        // The cast keeps the low byte, so values wrap: i = 40 gives 280 + 3 = 283, stored as 27.
        // The i / 13 term shifts the pattern, so swapped rows or channels would show.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 + i / 13);
        var path = Path.Combine(folder, "shot.png");

        PngFile.Write(rgba, width, height, path);

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            // The loader may choose another pixel format, so the image is brought to four bytes a
            // pixel before rgba.Length bytes are read from its data.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Assert.Equal(rgba, new ReadOnlySpan<byte>(image.Data, rgba.Length).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public unsafe void AnImageInAnotherFormatIsWrittenAsRgbaAndLeftAsItWas()
    {
        var image = Raylib.GenImageColor(3, 2, new Color(10, 200, 30, 255));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var path = Path.Combine(folder, "rgb.png");
        try
        {
            PngFile.Write(image, path);

            // Write must convert a copy: the caller's image keeps its format and its three bytes a
            // pixel, while the file gains an alpha of 255.
            Assert.Equal(PixelFormat.UncompressedR8G8B8, image.Format);
            Assert.Equal([10, 200, 30], new ReadOnlySpan<byte>(image.Data, 3).ToArray());
            var read = Raylib.LoadImage(path);
            Raylib.ImageFormat(ref read, PixelFormat.UncompressedR8G8B8A8);
            Assert.Equal([10, 200, 30, 255], new ReadOnlySpan<byte>(read.Data, 4).ToArray());
            Raylib.UnloadImage(read);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
