/*
 * Turns a shape's measurements into a function giving the signed distance in pixels from a point
 * to its edge. PixelCanvas.Fill calls it at pixel centres and maps -0.5 or less to full cover and
 * 0.5 or more to none, so accuracy matters most near zero.
 */
using System.Numerics;

namespace Client.Screens.Art;

/// <summary>Distance functions of the shapes the painter knows.</summary>
internal static class Shapes
{
    public static ShapeDistance Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    /// <summary>An approximate distance, exact enough for the one-pixel edge blend.</summary>
    public static ShapeDistance Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        return (q.Length() - 1) * MathF.Min(rx, ry);
    };

    public static ShapeDistance Ring(float cx, float cy, float r, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness / 2;

    public static ShapeDistance RoundRect(float x, float y, float w, float h, float radius)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            // The first term measures past a rounded corner, the second inside. For a 56 by 42 box
            // with radius 8, the centre has q (-20, -13) and gives -13 - 8 = -21, the distance to
            // the nearest side.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        };
    }

    public static ShapeDistance Segment(Vector2 a, Vector2 b, float halfThickness) => p =>
    {
        var ab = b - a;
        // Equal ends give t 0, so a zero-length stroke is a disc.
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t) - halfThickness;
    };

    public static ShapeDistance Arc(float cx, float cy, float r, float halfThickness, float fromDegrees, float toDegrees)
    {
        var centre = new Vector2(cx, cy);
        var from = fromDegrees * MathF.PI / 180;
        var to = toDegrees * MathF.PI / 180;
        var start = centre + r * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var end = centre + r * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return p =>
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.Y, d.X);
            while (angle < from) angle += 2 * MathF.PI;
            // Atan2 stops at 180 degrees, hence the turns added above. For a sweep of 180 to 360,
            // straight up is -90, becomes 270 and lies on the arc; straight down becomes 450 and
            // falls to the round ends below.
            if (angle <= to) return MathF.Abs(d.Length() - r) - halfThickness;
            return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - halfThickness;
        };
    }

    /// <summary>Signed distance to a simple polygon (winding either way).</summary>
    public static ShapeDistance Polygon(Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        // j starts at the last point, so the closing edge counts without repeating the first
        // point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // Flips once per edge crossed to the right of p, so an odd count means inside. Pairing
            // >= with < counts a corner level with p once, not twice.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };
}
