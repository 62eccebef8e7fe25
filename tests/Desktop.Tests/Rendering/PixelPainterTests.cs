/*
 * Paints shapes, glyphs and pictures into small in-memory targets and checks the resulting bytes.
 * Each test builds its own targets, calls the painter and reads the pixels back, either as alpha
 * through one helper or as whole runs of bytes.
 */
using System.Numerics;
using Desktop.Rendering;
using Desktop.Rendering.Software;

namespace Desktop.Tests.Rendering;

public sealed class PixelPainterTests
{
    private static readonly Rgba Red = new(255, 0, 0, 255);

    /// <summary>
    /// Pixels are stored row by row, four bytes each with alpha last: pixel (2, 1) of a target 40
    /// wide is at (40 + 2) * 4 + 3 = 171.
    /// </summary>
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
        // Upright, the box spans 10 to 30. Turned, its corners stay within about 14.1 of the
        // centre, so x = 38 is outside for both angles.
        Assert.Equal(0, Alpha(target, 38, 20));
        // The rounded corners cut through pixels, so some alpha must lie strictly between 0 and
        // 255.
        var softEdge = Enumerable.Range(0, 40 * 40).Select(i => Alpha(target, i % 40, i / 40)).Where(a => a is > 0 and < 255);
        Assert.NotEmpty(softEdge);
    }

    [Fact]
    public void An_outline_leaves_its_inside_as_it_was_and_the_clip_holds_painting_to_its_box()
    {
        var target = new PixelTarget(40, 40) { Clip = new PixelBox(0, 0, 20, 40) };

        PixelPainter.Shape(target, new Vector2(20, 20), new Vector2(15, 15), 6, 2, 0, Red);

        Assert.Equal(0, Alpha(target, 15, 20));
        // The stroke lies inside the box's edge, from x = 5 to 7, so pixel 6 is fully covered.
        Assert.Equal(255, Alpha(target, 6, 20));
        // Pixel 34 lies on the right-hand stroke, so it is the clip ending at x = 20 that leaves
        // it empty.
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

        // The glyph starts at x = 1. Coverage 255 replaces blue with red; coverage 128 gives red
        // 128 and keeps 255 * 127 / 255 = 127 of the blue; pixels 0 and 3 stay as they were.
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255, 128, 0, 127, 255, 0, 0, 255, 255 }, target.Data);
    }

    [Fact]
    public void A_picture_is_stretched_over_its_box_from_its_smaller_size_nearest_the_drawn_one()
    {
        var target = new PixelTarget(8, 8);
        byte[] full = [.. Enumerable.Repeat<byte>(255, 4 * 4 * 4)];
        byte[] half = [0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255];
        // The full size is white and both smaller ones are green, so a green result shows that the
        // full one was not sampled for a box of 2 x 2 pixels.
        var picture = new PreparedPicture(4, 4, [full, half, [0, 255, 0, 255]]);

        PixelPainter.Picture(target, picture, new Vector2(4, 4), new Vector2(1, 1), 0, new Rgba(255, 255, 255, 255));

        Assert.Equal(new byte[] { 0, 255, 0, 255 }, target.Data.AsSpan((3 * 8 + 3) * 4, 4).ToArray());
        Assert.Equal(0, Alpha(target, 1, 1));
    }

    [Theory]
    [InlineData(20.5f, 14.3f, 12f, 8f, 4f, 0f, 255)]
    [InlineData(20.5f, 14.3f, 12f, 8f, 4f, 1.5f, 255)]
    [InlineData(21.2f, 15.7f, 14f, 6.5f, 0f, 0f, 120)]
    [InlineData(21.2f, 15.7f, 14f, 6.5f, 0f, 1f, 255)]
    [InlineData(20f, 16f, 15f, 5f, 5f, 0f, 200)]
    [InlineData(20f, 16f, 9f, 9f, 9f, 2.5f, 90)]
    public void An_upright_box_painted_a_row_at_a_time_covers_each_pixel_by_its_distance_to_the_outline(
        float x, float y, float halfWidth, float halfHeight, float radius, float stroke, int alpha)
    {
        var target = new PixelTarget(44, 32);
        var colour = new Rgba(40, 160, 220, (byte)alpha);

        PixelPainter.Shape(target, new Vector2(x, y), new Vector2(halfWidth, halfHeight), radius, stroke, 0, colour);

        var worst = 0;
        for (var py = 0; py < target.Height; py++)
        for (var px = 0; px < target.Width; px++)
        {
            // The box's signed distance at the pixel's centre, outlines folded about the middle of their stroke.
            var q = new Vector2(MathF.Abs(px + 0.5f - x), MathF.Abs(py + 0.5f - y)) - new Vector2(halfWidth - radius, halfHeight - radius);
            var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
            if (stroke > 0) d = MathF.Abs(d + stroke / 2) - stroke / 2;
            // In the third case, pixel (7, 15) has q = (-0.3, -6.3), so d = -0.3, the coverage is
            // 0.8 and the expected alpha is 0.8 * 120 = 96.
            var expected = Math.Clamp(0.5f - d, 0, 1) * alpha;
            worst = Math.Max(worst, (int)MathF.Abs(Alpha(target, px, py) - expected));
        }
        // The expected value is not rounded to a byte, so one level of difference is allowed.
        Assert.InRange(worst, 0, 1);
    }

    [Fact]
    public void A_picture_drawn_at_one_place_then_another_and_back_shows_there_what_a_fresh_one_would()
    {
        var rgba = new byte[16 * 16 * 4];
        // Red equals alpha, which keeps the pixels valid as premultiplied ones, and | 1 keeps each
        // from being fully transparent.
        for (var i = 0; i < 16 * 16; i++) rgba[i * 4] = rgba[i * 4 + 3] = (byte)(i * 7 % 256 | 1);
        var picture = new PreparedPicture(16, 16, [rgba]);
        PixelTarget Drawn(PreparedPicture drawn, Vector2 centre, float half)
        {
            var target = new PixelTarget(40, 40);
            PixelPainter.Picture(target, drawn, centre, new Vector2(half, half), 0, new Rgba(255, 255, 255, 255));
            return target;
        }
        // A new PreparedPicture has no earlier drawing to reuse, which makes it the reference.
        PixelTarget Fresh(Vector2 centre, float half) => Drawn(new PreparedPicture(16, 16, [rgba]), centre, half);

        var first = Drawn(picture, new Vector2(15.25f, 15.75f), 9.5f);
        // Half a pixel over, and then larger: each is sampled for where it lies, not the last drawing moved over.
        Assert.Equal(Fresh(new Vector2(20.75f, 20.25f), 9.5f).Data, Drawn(picture, new Vector2(20.75f, 20.25f), 9.5f).Data);
        Assert.Equal(Fresh(new Vector2(20.75f, 20.25f), 12f).Data, Drawn(picture, new Vector2(20.75f, 20.25f), 12f).Data);
        Assert.Equal(first.Data, Drawn(picture, new Vector2(15.25f, 15.75f), 9.5f).Data);
    }
}
