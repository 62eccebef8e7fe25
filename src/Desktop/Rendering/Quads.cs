using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The quads the canvas shader turns into smooth shapes, glyphs and pictures, emitted straight into raylib's batch.
/// Positions are canvas units under the canvas camera; what the shader reads is in pixels of the target being
/// painted. Shapes read no texture, so they leave the bound one alone: text and the boxes around it stay in one draw
/// call instead of one per switch between them.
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
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(shape.Radius * scale, stroke * scale, -1);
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
    }

    /// <summary>A box filled whole, its edges where the caller put them (on whole pixels, for a crisp edge).</summary>
    public static void Solid(float x, float y, float width, float height, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // A shape every point of which lies far inside its edge: fully covered, no soft edge.
        Rlgl.Normal3f(0, 0, -1);
        Rlgl.TexCoord2f(-1e5f, -1e5f);
        foreach (var corner in Corners) Rlgl.Vertex2f(x + corner.X * width, y + corner.Y * height);
        Rlgl.End();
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
                Rlgl.TexCoord2f(distance.X, distance.Y);
                var point = Centre + Vector2.Transform(local * quarter, Turn);
                Rlgl.Vertex2f(point.X, point.Y);
            }
        }
    }

    /// <summary>A texture of premultiplied pixels stretched over the box, tinted, turned about the box's centre.</summary>
    public static void Picture(Texture2D texture, Vector2 centre, Vector2 half, float degrees, Raylib_cs.Color tint)
    {
        var turn = Turn(degrees);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(PictureMark.X, PictureMark.Y, PictureMark.Z);
        foreach (var corner in Corners)
        {
            Rlgl.TexCoord2f(corner.X, corner.Y);
            var point = centre + Vector2.Transform((corner - new Vector2(0.5f)) * half * 2, turn);
            Rlgl.Vertex2f(point.X, point.Y);
        }
        Rlgl.End();
    }

    /// <summary>Starts a run of up to <paramref name="count"/> glyphs from <paramref name="page"/>, in one tint.</summary>
    public static void BeginGlyphs(Texture2D page, int count, Raylib_cs.Color tint)
    {
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(page.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(GlyphMark.X, GlyphMark.Y, GlyphMark.Z);
    }

    /// <summary>
    /// A glyph of the run's page, its coverage read from the red channel, placed with its top-left corner at
    /// <paramref name="topLeft"/> and copied pixel for pixel.
    /// </summary>
    public static void Glyph(Texture2D page, Rectangle source, Vector2 topLeft, float scale)
    {
        var size = new Vector2(source.Width, source.Height) / scale;
        var pageSize = new Vector2(page.Width, page.Height);
        var from = new Vector2(source.X, source.Y) / pageSize;
        var to = new Vector2(source.X + source.Width, source.Y + source.Height) / pageSize;
        foreach (var corner in Corners)
        {
            var uv = from + corner * (to - from);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            var point = topLeft + corner * size;
            Rlgl.Vertex2f(point.X, point.Y);
        }
    }

    public static void EndGlyphs() => Rlgl.End();

    // What the canvas shader reads a textured quad's pixels as (see CanvasShader).
    private static readonly Vector3 PictureMark = new(1, 0, 1);
    private static readonly Vector3 GlyphMark = new(0, 1, 1);

    /// <summary>Views turn counter-clockwise as seen; with y pointing down that is a negative angle.</summary>
    private static Matrix3x2 Turn(float degrees) => degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(-degrees * MathF.PI / 180);
}
