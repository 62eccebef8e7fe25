/*
 * Checks the rectangles that LayoutEngine.Resolve works out for small view trees on a 720 by 1280
 * canvas. Each test sets anchors, pivots and sizes, resolves the tree and compares Bounds, where Y
 * grows downwards from the top edge. After a change such as scrolling, Resolve runs again before
 * Bounds are read.
 */
using System.Numerics;
using Platform.Views;

namespace Platform.Tests.Views;

public sealed class LayoutTests
{
    private static readonly RectF Canvas = new(0, 0, 720, 1280);

    [Fact]
    public void AnchoredPositionIsMeasuredUpwardsFromTheAnchor()
    {
        var root = new View();
        root.Rect.AnchorMin = Vector2.Zero;
        root.Rect.AnchorMax = Vector2.One;
        root.Rect.SizeDelta = Vector2.Zero;
        var child = root.Add(new View());
        child.Rect.AnchorMin = child.Rect.AnchorMax = new Vector2(0.5f, 1);
        child.Rect.Pivot = new Vector2(0.5f, 1);
        child.Rect.SizeDelta = new Vector2(200, 100);
        child.Rect.AnchoredPosition = new Vector2(-50, -330);

        LayoutEngine.Resolve(root, Canvas);

        // The anchor lies at x 360 on the top edge; -50 gives 310, and half the width of 200 puts
        // the left side at 210. The offset of -330 points down, so Y is 330.
        Assert.Equal(new RectF(210, 330, 200, 100), child.Bounds);
    }

    [Fact]
    public void VerticalListStacksShownChildrenAndFitsThem()
    {
        var list = new View { Layout = LayoutGroup.Vertical(spacing: 10, padding: 5, fit: true) };
        list.Rect.AnchorMin = new Vector2(0, 1);
        list.Rect.AnchorMax = Vector2.One;
        list.Rect.Pivot = new Vector2(0.5f, 1);
        list.Rect.SizeDelta = new Vector2(0, 0);
        foreach (var h in new[] { 50f, 60f, 70f }) list.Add(new View()).Rect.SizeDelta = new Vector2(0, h);
        list.GetChild(1).Hide();

        LayoutEngine.Resolve(list, Canvas);

        Assert.Equal(new RectF(5, 5, 710, 50), list.GetChild(0).Bounds);
        // The hidden 60-unit child takes neither height nor spacing: 5 + 50 + 10 = 65.
        Assert.Equal(new RectF(5, 65, 710, 70), list.GetChild(2).Bounds);
        Assert.Equal(5 + 50 + 10 + 70 + 5, list.Bounds.Height);
    }

    [Fact]
    public void ScrollingMovesTheContentAndIsClamped()
    {
        var scroll = new ScrollView();
        scroll.Rect.SizeDelta = new Vector2(720, 400);
        var content = scroll.Content;
        content.Layout = LayoutGroup.Vertical(fit: true);
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = Vector2.One;
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        for (var i = 0; i < 10; i++) content.Add(new View()).Rect.SizeDelta = new Vector2(0, 100);

        LayoutEngine.Resolve(scroll, Canvas);
        scroll.ScrollBy(250);
        LayoutEngine.Resolve(scroll, Canvas);
        Assert.Equal(scroll.Bounds.Y - 250, content.GetChild(0).Bounds.Y, 3);

        scroll.ScrollBy(10_000);
        // Ten rows of 100 make 1000 units in a 400-unit window, so 600 is the furthest offset,
        // clamped without another Resolve.
        Assert.Equal(600, scroll.Offset);
    }
}
