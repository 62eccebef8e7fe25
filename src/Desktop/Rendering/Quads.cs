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
    /// turned counter-clockwise by <paramref name="degrees"/> about its centre. An outline covers only its band:
    /// each quarter is a corner square and two strips along the edges, so the inside is not shaded for nothing.
    /// </summary>
    public static void RoundedBox(Vector2 centre, Vector2 half, float radius, float stroke, float degrees, Raylib_cs.Color color, float scale)
    {
        if (half.X <= 0 || half.Y <= 0) return;
        var shape = new Shape(centre, half, Math.Clamp(radius, 0, Math.Min(half.X, half.Y)), stroke, Turn(degrees), scale);
        var fringe = 1 / scale;
        var outer = half + new Vector2(fringe);
        Rlgl.CheckRenderBatchLimit(48);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var quarter in Quarters)
        {
            if (stroke <= 0)
            {
                shape.Region(quarter, Vector2.Zero, outer);
                continue;
            }
            // The corner square reaches past the band's inner edge, so the three pieces meet without overlapping.
            var corner = Math.Max(shape.Radius, stroke + fringe);
            var band = stroke + fringe;
            var cornerFrom = Vector2.Max(Vector2.Zero, half - new Vector2(corner));
            shape.Region(quarter, cornerFrom, outer);
            shape.Region(quarter, new Vector2(0, Math.Max(cornerFrom.Y, half.Y - band)), new Vector2(cornerFrom.X, outer.Y));
            shape.Region(quarter, new Vector2(Math.Max(cornerFrom.X, half.X - band), 0), new Vector2(outer.X, cornerFrom.Y));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A rounded box being emitted: its quads carry the distance past its corner circles, in pixels.</summary>
    private readonly record struct Shape(Vector2 Centre, Vector2 Half, float Radius, float Stroke, Matrix3x2 Turn, float Scale)
    {
        /// <summary>The part of one quarter between <paramref name="from"/> and <paramref name="to"/>, measured from the centre outwards.</summary>
        public void Region(Vector2 quarter, Vector2 from, Vector2 to)
        {
            if (to.X <= from.X || to.Y <= from.Y) return;
            var mirrored = quarter.X * quarter.Y < 0;
            for (var k = 0; k < 4; k++)
            {
                var corner = Corners[mirrored ? 3 - k : k];
                var local = from + corner * (to - from);
                var distance = (local - (Half - new Vector2(Radius))) * Scale;
                Rlgl.Normal3f(Radius * Scale, Stroke * Scale, -1);
                Rlgl.TexCoord2f(distance.X, distance.Y);
                var point = Centre + Vector2.Transform(local * quarter, Turn);
                Rlgl.Vertex2f(point.X, point.Y);
            }
        }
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
