using System.Numerics;
using Desktop.Rendering.OpenGl;

namespace Desktop.Rendering;

/// <summary>
/// The quads the canvas shader turns into smooth shapes, glyphs and pictures, gathered into one batch. Positions
/// are canvas units, which the shader scales to the target; what the shader reads is in pixels of the target being
/// painted. Shapes read no texture, so they leave the bound one alone: text and the boxes around it stay in one draw
/// call instead of one per switch between them.
/// </summary>
internal sealed class Quads(GlBatch batch)
{
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly Vector2[] Quarters = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    // What the canvas shader reads a textured quad's pixels as (see CanvasShader).
    private static readonly Vector3 PictureMark = new(1, 0, 1);
    private static readonly Vector3 GlyphMark = new(0, 1, 1);

    public GlBatch Batch => batch;

    /// <summary>
    /// A box with rounded corners, filled or (with <paramref name="stroke"/> above 0) outlined inside its edge,
    /// turned counter-clockwise by <paramref name="degrees"/> about its centre. An outline covers only its band:
    /// each quarter is a corner square and two strips along the edges, so the inside is not shaded for nothing.
    /// </summary>
    public void RoundedBox(Vector2 centre, Vector2 half, float radius, float stroke, float degrees, Rgba color, float scale)
    {
        if (half.X <= 0 || half.Y <= 0) return;
        var shape = new Shape(batch, centre, half, Math.Clamp(radius, 0, Math.Min(half.X, half.Y)), Turn(degrees), scale);
        var fringe = 1 / scale;
        var outer = half + new Vector2(fringe);
        batch.Ensure(48);
        batch.Color(color.R, color.G, color.B, color.A);
        batch.Shape(shape.Radius * scale, stroke * scale, -1);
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
    }

    /// <summary>A box filled whole, its edges where the caller put them (on whole pixels, for a crisp edge).</summary>
    public void Solid(float x, float y, float width, float height, Rgba color)
    {
        batch.Ensure(4);
        batch.Color(color.R, color.G, color.B, color.A);
        // A shape every point of which lies far inside its edge: fully covered, no soft edge.
        batch.Shape(0, 0, -1);
        batch.TexCoord(-1e5f, -1e5f);
        foreach (var corner in Corners) batch.Add(x + corner.X * width, y + corner.Y * height);
    }

    /// <summary>A texture of premultiplied pixels stretched over the box, tinted, turned about the box's centre.</summary>
    public void Picture(GlTexture texture, Vector2 centre, Vector2 half, float degrees, Rgba tint)
    {
        var turn = Turn(degrees);
        batch.SetTexture(texture.Id);
        batch.Ensure(4);
        batch.Color(tint.R, tint.G, tint.B, tint.A);
        batch.Shape(PictureMark.X, PictureMark.Y, PictureMark.Z);
        foreach (var corner in Corners)
        {
            batch.TexCoord(corner.X, corner.Y);
            var point = centre + Vector2.Transform((corner - new Vector2(0.5f)) * half * 2, turn);
            batch.Add(point.X, point.Y);
        }
    }

    /// <summary>Starts a run of up to <paramref name="count"/> glyphs from <paramref name="page"/>, in one tint.</summary>
    public void BeginGlyphs(GlTexture page, int count, Rgba tint)
    {
        batch.SetTexture(page.Id);
        batch.Ensure(4 * count);
        batch.Color(tint.R, tint.G, tint.B, tint.A);
        batch.Shape(GlyphMark.X, GlyphMark.Y, GlyphMark.Z);
    }

    /// <summary>
    /// A glyph of the run's page, its coverage read from the red channel, placed with its top-left corner at
    /// <paramref name="topLeft"/> and copied pixel for pixel.
    /// </summary>
    public void Glyph(GlTexture page, PixelBox source, Vector2 topLeft, float scale)
    {
        var size = new Vector2(source.Width, source.Height) / scale;
        var pageSize = new Vector2(page.Width, page.Height);
        var from = new Vector2(source.X, source.Y) / pageSize;
        var to = new Vector2(source.X + source.Width, source.Y + source.Height) / pageSize;
        foreach (var corner in Corners)
        {
            var uv = from + corner * (to - from);
            batch.TexCoord(uv.X, uv.Y);
            var point = topLeft + corner * size;
            batch.Add(point.X, point.Y);
        }
    }

    /// <summary>Views turn counter-clockwise as seen; with y pointing down that is a negative angle.</summary>
    private static Matrix3x2 Turn(float degrees) => degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(-degrees * MathF.PI / 180);

    /// <summary>A rounded box being emitted: its quads carry the distance past its corner circles, in pixels.</summary>
    private readonly record struct Shape(GlBatch Batch, Vector2 Centre, Vector2 Half, float Radius, Matrix3x2 Turn, float Scale)
    {
        /// <summary>The part of one quarter between <paramref name="from"/> and <paramref name="to"/>, measured from the centre outwards.</summary>
        public void Region(Vector2 quarter, Vector2 from, Vector2 to)
        {
            if (to.X <= from.X || to.Y <= from.Y) return;
            foreach (var corner in Corners)
            {
                var local = from + corner * (to - from);
                var distance = (local - (Half - new Vector2(Radius))) * Scale;
                Batch.TexCoord(distance.X, distance.Y);
                var point = Centre + Vector2.Transform(local * quarter, Turn);
                Batch.Add(point.X, point.Y);
            }
        }
    }
}
