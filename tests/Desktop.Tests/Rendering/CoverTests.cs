/*
 * Checks when drawing may leave out a view because a later one hides it. Each test adds the
 * covering view last, draws the tree through TreeFixture and reads the calls the recording surface
 * kept. One test expects the covered calls to be gone; the others expect text to survive under a
 * cover that is translucent, too narrow or shorter than the wrapped text.
 */
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class CoverTests
{
    [Fact]
    public void ViewsUnderAnOpaquePanelThatFillsTheCanvasAreNotDrawn()
    {
        var root = TreeFixture.Root();
        var home = root.Add(new View("Home").Fill());
        home.Add(new Label("Greeting", "hello").At(0, 0, 400, 60));
        var panel = root.Add(new View("Panel") { Background = TreeFixture.Indigo }.Fill());
        panel.Add(new Label("Title", "on top").At(0, 0, 400, 60));

        var surface = TreeFixture.Draw(root);

        Assert.Equal(["on top"], surface.Texts.Select(t => t.Text));
        // The canvas's own fill lies under the panel too.
        Assert.Equal([TreeFixture.Indigo], surface.Calls.Where(c => c.Kind == "fill").Select(c => c.Color));
    }

    public static TheoryData<string, Color, float> PartlyHidden => new()
    {
        { "see-through panel", TreeFixture.Indigo.WithAlpha(0.5f), 0 },
        { "panel leaving the label's end uncovered", TreeFixture.Indigo, 100 },
    };

    [Theory, MemberData(nameof(PartlyHidden))]
    public void AViewThatMayShowThroughOrBesideIsStillDrawn(string _, Color fill, float left)
    {
        var root = TreeFixture.Root();
        root.Add(new Label("Greeting", "hello there") { FontSize = 40 }.At(0, 0, 400, 60));
        // At left 0 the panel encloses the label, so only its alpha of 0.5 keeps the text drawn.
        // At left 100 it is opaque but spans x 100 to 820, leaving the label's first 100 units
        // bare.
        root.Add(new View("Panel") { Background = fill }.At(left, 0, 720, 1280));

        var texts = TreeFixture.Draw(root).Texts.Select(t => t.Text);

        Assert.Contains("hello there", texts);
    }

    [Fact]
    public void TextRunningPastItsLabelIsNotHiddenByACoverOfTheLabelAlone()
    {
        var root = TreeFixture.Root();
        // One-line texts end in an ellipsis inside their box; wrapped lines can still run below it.
        root.Add(new Label("Long", "a text far longer than its box") { FontSize = 40, Wrap = true }.At(0, 300, 200, 50));
        // The card encloses the label's box (y 300 to 350) but ends at y 360. The 30 characters
        // measure 20 units each, 600 in all, so at width 200 they need three lines or more and run
        // out below the card.
        root.Add(new View("Card") { Background = Color.White }.At(0, 290, 220, 70));

        Assert.Contains("box", TreeFixture.Draw(root).Texts.Select(t => t.Text).Last());
    }
}
