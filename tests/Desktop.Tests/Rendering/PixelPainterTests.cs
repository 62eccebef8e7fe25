using System.Numerics;
using Desktop.Rendering;
using Desktop.Rendering.Software;

namespace Desktop.Tests.Rendering;

public sealed class PixelPainterTests
{
    private static readonly Rgba Red = new(255, 0, 0, 255);

    private static byte Alpha(PixelTarget target, int x, int y) => target.Data[(y * target.Width + x) * 4 + 3];

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_filled_rounded_box_covers_its_inside_whole_its_corners_partly_and_nothing_outside(float turn)
    {
        var target = new PixelTarget(40, 40);

        PixelPainter.Shape(target, new Vector2(20, 20), new Vector2(10, 10), 4, 0, turn, Red);

        Assert.Equal(255, Alpha(target, 20, 20));
        Assert.Equal(255, Alpha(target, 12, 20));
        Assert.Equal(0, Alpha(target, 2, 2));
        Assert.Equal(0, Alpha(target, 38, 20));
        var softEdge = Enumerable.Range(0, 40 * 40).Select(i => Alpha(target, i % 40, i / 40)).Where(a => a is > 0 and < 255);
        Assert.NotEmpty(softEdge);
    }

    [Fact]
    public void An_outline_leaves_its_inside_as_it_was_and_the_clip_holds_painting_to_its_box()
    {
        var target = new PixelTarget(40, 40) { Clip = new PixelBox(0, 0, 20, 40) };

        PixelPainter.Shape(target, new Vector2(20, 20), new Vector2(15, 15), 6, 2, 0, Red);

        Assert.Equal(0, Alpha(target, 15, 20));
        Assert.Equal(255, Alpha(target, 6, 20));
        Assert.Equal(0, Alpha(target, 34, 20));
    }

    [Fact]
    public void Blending_is_premultiplied_over_and_a_glyph_paints_its_coverage()
    {
        var target = new PixelTarget(4, 1);
        PixelPainter.Clear(target, target.Bounds, new Rgba(0, 0, 255, 255));
        var page = new byte[16];
        page[0] = 255;
        page[1] = 128;

        PixelPainter.Glyph(target, page, 4, new PixelBox(0, 0, 2, 1), 1, 0, Red);

        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255, 128, 0, 127, 255, 0, 0, 255, 255 }, target.Data);
    }

    [Fact]
    public void A_picture_is_stretched_over_its_box_from_its_smaller_size_nearest_the_drawn_one()
    {
        var target = new PixelTarget(8, 8);
        byte[] full = [.. Enumerable.Repeat<byte>(255, 4 * 4 * 4)];
        byte[] half = [0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255];
        var picture = new PreparedPicture(4, 4, [full, half, [0, 255, 0, 255]]);

        PixelPainter.Picture(target, picture, new Vector2(4, 4), new Vector2(1, 1), 0, new Rgba(255, 255, 255, 255));

        Assert.Equal(new byte[] { 0, 255, 0, 255 }, target.Data.AsSpan((3 * 8 + 3) * 4, 4).ToArray());
        Assert.Equal(0, Alpha(target, 1, 1));
    }
}
