/*
 * Checks which boxes of the canvas are painted again when a tree changes between two frames. Each
 * test records a first frame through DamageFixture, changes the tree or the frame state, then
 * records a second and looks at the boxes that come back. The fixture compares each frame with the
 * one before it, so the same instance must serve the whole test and the first frame must come
 * before the change. The last test instead replays a recorded list into one box.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class DamageTests
{
    /// <summary>
    /// The canvas area in square units, 921,600, against which the size of a repaint is judged.
    /// </summary>
    private const float Canvas = 720 * 1280;

    /// <summary>
    /// Builds a card with a label and a field, and a full-size panel added last so that it lies
    /// over both. The panel starts hidden; otherwise its opaque fill would cover the card and the
    /// changes under it.
    /// </summary>
    private static (View Root, InputField Field, Label Balance, View Panel) Screen()
    {
        var root = TreeFixture.Root();
        var card = root.Add(new View("Card") { Background = Color.White, CornerRadius = 24 }.At(20, 100, 680, 400));
        var balance = card.Add(new Label("Balance", "1000") { FontSize = 40 }.At(40, 40, 300, 60));
        var field = card.Add(new InputField("Amount") { Text = "12", FontSize = 28 }.At(40, 200, 400, 88));
        var panel = root.Add(new View("Panel") { Background = TreeFixture.Page }.Fill());
        panel.Hide();
        return (root, field, balance, panel);
    }

    [Fact]
    public void AFrameThatLooksTheSameAsTheOneBeforePaintsNothing()
    {
        var (root, _, _, _) = Screen();
        var frames = new DamageFixture();

        // There is no earlier frame to compare with, so the first one must report something to
        // paint.
        Assert.NotEmpty(frames.Frame(root));
        Assert.Empty(frames.Frame(root));
    }

    [Fact]
    public void ACaretBlinkPaintsOnlyTheCaretsSliver()
    {
        var (root, field, _, _) = Screen();
        var frames = new DamageFixture();
        frames.Frame(root, new FrameState(0.1, field, null, null));

        // The caret is shown at 0.1 and hidden at 0.6, and nothing else differs between the two
        // states.
        var blink = frames.Frame(root, new FrameState(0.6, field, null, null));

        var box = Assert.Single(blink);
        Assert.InRange(box.Width, 1, 16);
        Assert.InRange(box.Height, 28, 40);
        Assert.True(field.Bounds.Contains(box.X + box.Width / 2, box.Y + box.Height / 2));
    }

    [Fact]
    public void ANewTextPaintsWhereTheOldAndTheNewTextLie()
    {
        var (root, _, balance, _) = Screen();
        var frames = new DamageFixture();
        frames.Frame(root);

        balance.Text = "1000000";
        var changed = frames.Frame(root);

        // Seven characters at half of size 40 are 140 units wide, which takes in the old
        // four-character text as well. The box covers only the middle 30 units of the label's 60,
        // so the check does not depend on the exact line height.
        Assert.True(DamageFixture.Covers(changed, new RectF(balance.Bounds.X, balance.Bounds.Y + 15, 7 * 40 * 0.5f, 30)));
        // A twentieth of the canvas is 46,080 square units, so repainting the whole card of
        // 272,000 would fail.
        Assert.True(DamageFixture.Area(changed) < Canvas / 20);
    }

    [Fact]
    public void APanelShownOverEverythingAndHiddenAgainPaintsTheCanvasEachTime()
    {
        var (root, _, _, panel) = Screen();
        var frames = new DamageFixture();
        frames.Frame(root);

        panel.Show();
        Assert.True(DamageFixture.Covers(frames.Frame(root), new RectF(0, 0, 720, 1280)));
        panel.Hide();
        Assert.True(DamageFixture.Covers(frames.Frame(root), new RectF(0, 0, 720, 1280)));
    }

    [Fact]
    public void ASiblingMovedAboveAnotherRepaintsWhereTheyOverlap()
    {
        var root = TreeFixture.Root();
        var lower = root.Add(new View("Lower") { Background = Color.Green }.At(100, 100, 200, 200));
        var upper = root.Add(new View("Upper") { Background = Color.Yellow }.At(150, 150, 200, 200));
        var frames = new DamageFixture();
        frames.Frame(root);

        // Drawn again in the other order: each view's look is unchanged, yet what shows where they overlap is not.
        root.Add(lower);

        // The squares span 100 to 300 and 150 to 350 on both axes, so they share a box of 150 by
        // 150 starting at 150.
        Assert.True(DamageFixture.Covers(frames.Frame(root), new RectF(150, 150, 150, 150)));
        // The skipped first command is the root's page fill. Adding a child the root already holds
        // moves it to the end, so green is now drawn after yellow.
        Assert.Equal([Color.Yellow, Color.Green], frames.List.Commands.ToArray().Skip(1).Select(c => c.Color));
        _ = upper;
    }

    [Theory]
    [InlineData(400, 480, 0, 0)]   // a list card grows by a row
    [InlineData(480, 400, 0, 0)]   // and shrinks back
    [InlineData(400, 480, 0, 30)]  // grown and moved: the whole old and new card
    public void ACardWhoseBottomEdgeMovesRepaintsABandAlongThatEdgeOnly(float height, float newHeight, float dx, float dy)
    {
        var root = TreeFixture.Root();
        var card = root.Add(new View("Card") { Background = Color.White, Border = Color.Green, CornerRadius = 24 }.At(20, 100, 680, height));
        var frames = new DamageFixture();
        frames.Frame(root);

        card.At(20 + dx, 100 + dy, 680, newHeight);
        var changed = frames.Frame(root);

        // The band starts one corner radius (24) above the higher of the two bottom edges, because
        // the rounded corners move with the edge. For 400 to 480 without a shift, top is 100 + 400
        // - 24 = 476 and the band is 582 - 476 = 106 high, with 2 units to spare on the outer
        // sides for the border.
        var top = 100 + dy + Math.Min(height, newHeight) - 24;
        Assert.True(DamageFixture.Covers(changed, new RectF(18, top, 684, 100 + dy + Math.Max(height, newHeight) + 2 - top)));
        // With the card in place, less than a 200-unit-high strip of it may be repainted. Once it
        // has moved, its old box must be covered too, or the old picture would stay behind.
        if (dx == 0 && dy == 0) Assert.True(DamageFixture.Area(changed) < 680 * 200);
        else Assert.True(DamageFixture.Covers(changed, new RectF(20, 100, 680, height)));
    }

    [Fact]
    public void PaintingABoxReplaysOnlyWhatTouchesItClippedToIt()
    {
        var (root, _, _, _) = Screen();
        var frames = new DamageFixture();
        frames.Frame(root);
        var surface = new RecordingSurface();
        // This box lies inside the card and crosses the balance text, which starts at x 60, but
        // ends at y 170, well above the field at y 300. That leaves the page fill, the card fill
        // and one text.
        var area = new RectF(30, 130, 100, 40);

        frames.List.Replay(surface, area);

        Assert.Equal(["fill", "fill", "text"], surface.Calls.Select(c => c.Kind));
        Assert.All(surface.Calls, c => Assert.Equal(area, c.Clip));
    }
}
