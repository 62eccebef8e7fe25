using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The quads the canvas shader turns into smooth shapes and pictures, emitted straight into raylib's batch. Positions
/// are canvas units under the canvas camera; what the shader reads is in pixels of the target being painted.
/// </summary>
internal static class Quads
{
    // Quarter quads in the order raylib's culling keeps for the upper-right and lower-left quarters; the other two
    // are mirrored, so they go round the other way.
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly Vector2[] Quarters = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>
    /// A box with rounded corners, filled or (with <paramref name="stroke"/> above 0) outlined inside its edge,
    /// turned counter-clockwise by <paramref name="degrees"/> about its centre.
    /// </summary>
    public static void RoundedBox(Vector2 centre, Vector2 half, float radius, float stroke, float degrees, Raylib_cs.Color color, float scale)
    {
        if (half.X <= 0 || half.Y <= 0) return;
        radius = Math.Clamp(radius, 0, Math.Min(half.X, half.Y));
        var fringe = 1 / scale;
        var reach = half + new Vector2(fringe);
        var turn = Turn(degrees);
        Rlgl.CheckRenderBatchLimit(16);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var quarter in Quarters)
        {
            var mirrored = quarter.X * quarter.Y < 0;
            for (var k = 0; k < 4; k++)
            {
                var corner = Corners[mirrored ? 3 - k : k] * reach;
                var distance = (corner - (half - new Vector2(radius))) * scale;
                Rlgl.Normal3f(radius * scale, stroke * scale, -1);
                Rlgl.TexCoord2f(distance.X, distance.Y);
                var point = centre + Vector2.Transform(corner * quarter, turn);
                Rlgl.Vertex2f(point.X, point.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A texture of premultiplied pixels stretched over the box, tinted, turned about the box's centre.</summary>
    public static void Picture(Texture2D texture, Vector2 centre, Vector2 half, float degrees, Raylib_cs.Color tint) =>
        Textured(texture.Id, PictureMark, centre, half * 2, Turn(degrees), Vector2.Zero, Vector2.One, tint);

    /// <summary>
    /// A glyph from a one-channel atlas page, its coverage read from the red channel, placed with its top-left corner
    /// at <paramref name="topLeft"/> and copied pixel for pixel.
    /// </summary>
    public static void Glyph(Texture2D page, Rectangle source, Vector2 topLeft, float scale, Raylib_cs.Color tint)
    {
        var size = new Vector2(source.Width, source.Height) / scale;
        var pageSize = new Vector2(page.Width, page.Height);
        var from = new Vector2(source.X, source.Y) / pageSize;
        var to = new Vector2(source.X + source.Width, source.Y + source.Height) / pageSize;
        Textured(page.Id, GlyphMark, topLeft + size / 2, size, Matrix3x2.Identity, from, to, tint);
    }

    // What the canvas shader reads a textured quad's pixels as (see CanvasShader).
    private static readonly Vector3 PictureMark = new(1, 0, 1);
    private static readonly Vector3 GlyphMark = new(0, 1, 1);

    private static void Textured(uint texture, Vector3 mark, Vector2 centre, Vector2 size, Matrix3x2 turn, Vector2 from, Vector2 to,
        Raylib_cs.Color tint)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (var corner in Corners)
        {
            Rlgl.Normal3f(mark.X, mark.Y, mark.Z);
            var uv = from + corner * (to - from);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            var point = centre + Vector2.Transform((corner - new Vector2(0.5f)) * size, turn);
            Rlgl.Vertex2f(point.X, point.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Views turn counter-clockwise as seen; with y pointing down that is a negative angle.</summary>
    private static Matrix3x2 Turn(float degrees) => degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(-degrees * MathF.PI / 180);
}
