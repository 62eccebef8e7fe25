/*
 * Checks that boxes placed one by one into a fixed square stay inside it, never overlap and fill a
 * good part of it before some are refused. A box wider than the square is turned down at once.
 */
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void BoxesOfMixedHeightsFillTheSquareWithoutOverlappingTillNoneFits()
    {
        var packer = new ShelfPacker(128);
        var placed = new List<RectF>();
        var refused = 0;
        for (var i = 0; i < 200; i++)
        {
            // Widths run from 8 to 20 and heights from 10 to 32; i = 2 gives 8 + 1 = 9 by 10 + 10
            // = 20.
            var (width, height) = (8 + i * 7 % 13, 10 + i * 5 % 23);
            if (packer.TryPlace(width, height, out var x, out var y)) placed.Add(new RectF(x, y, width, height));
            else refused++;
        }

        // A box of every size finds room while the square is far from full.
        Assert.True(placed.Sum(b => b.Width * b.Height) > 128 * 128 / 2, $"{placed.Count} boxes placed");
        // The 200 boxes add up to roughly 58,000 square units against 16,384 in the square, so
        // some must be refused.
        Assert.True(refused > 0);
        Assert.All(placed, box => Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= 128 && box.Bottom <= 128, $"{box} inside"));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++) Assert.False(placed[i].Overlaps(placed[j]), $"{placed[i]} and {placed[j]}");
        }
    }

    [Fact]
    public void ABoxLargerThanTheSquareIsRefused() => Assert.False(new ShelfPacker(64).TryPlace(65, 10, out _, out _));
}
