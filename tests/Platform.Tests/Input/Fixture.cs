/*
 * Lays out views for the input tests with coordinates that run right and down from the parent's
 * top-left corner, and finds the point to tap in the result.
 */
using System.Numerics;
using Platform.Views;

namespace Platform.Tests.Input;

/// <summary>Placing views on the 720 × 1280 canvas by their top-left corner, as the input tests lay them out.</summary>
internal static class Fixture
{
    public static T Full<T>(T view) where T : View
    {
        view.Rect.AnchorMin = Vector2.Zero;
        view.Rect.AnchorMax = Vector2.One;
        view.Rect.SizeDelta = Vector2.Zero;
        return view;
    }

    public static T At<T>(T view, float x, float y, float width, float height) where T : View
    {
        // Anchor and pivot sit at the top-left and the layout's y runs upwards, so y is negated:
        // 640 down becomes -640.
        view.Rect.AnchorMin = view.Rect.AnchorMax = new Vector2(0, 1);
        view.Rect.Pivot = new Vector2(0, 1);
        view.Rect.SizeDelta = new Vector2(width, height);
        view.Rect.AnchoredPosition = new Vector2(x, -y);
        return view;
    }

    public static Vector2 Centre(View view) => new(view.Bounds.X + view.Bounds.Width / 2, view.Bounds.Y + view.Bounds.Height / 2);
}
