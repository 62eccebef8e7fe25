/*
 * Checks how a region gathers boxes to repaint: near ones are joined, and the number kept is
 * capped without losing any area that was added.
 */
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class DirtyRegionTests
{
    [Fact]
    public void BoxesThatTouchBecomeOneAndDistantOnesStayApart()
    {
        var region = new DirtyRegion();
        region.Add(new RectF(0, 0, 10, 10));
        // The gap of 2 units to the first box still counts as touching, so the joined box is 22
        // wide and includes the gap.
        region.Add(new RectF(12, 0, 10, 10));
        region.Add(new RectF(500, 500, 10, 10));

        Assert.Equal([new RectF(0, 0, 22, 10), new RectF(500, 500, 10, 10)], region.Boxes.OrderBy(b => b.X));
    }

    [Fact]
    public void ManyScatteredBoxesAreMergedDownToAFewThatCoverThemAll()
    {
        var region = new DirtyRegion();
        // The boxes are 5 units wide and step 35 right and 60 down, so none touch and only the cap
        // can force them together.
        var boxes = Enumerable.Range(0, 20).Select(i => new RectF(i * 35 % 700, i * 60, 5, 5)).ToList();
        foreach (var box in boxes) region.Add(box);

        Assert.True(region.Boxes.Count <= DirtyRegion.MaxBoxes);
        Assert.All(boxes, box => Assert.True(DamageFixture.Covers(region.Boxes, box), $"{box} is covered"));
    }
}
