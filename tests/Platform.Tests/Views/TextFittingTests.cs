/*
 * Checks how labels are fitted to their boxes during LayoutEngine.Resolve. A fixed metrics class
 * turns every expected width into plain arithmetic: at size 20, a box of 100 holds ten characters.
 * One-line labels are checked through Lines and IsTruncated, wrapped ones through line counts and
 * the heights that a vertical list builds from them.
 */
using System.Numerics;
using Platform.Text;
using Platform.Views;

namespace Platform.Tests.Views;

/// <summary>Layout measures text: one-line texts too wide for their box end in an ellipsis, wrapped ones take their height.</summary>
public sealed class TextFittingTests
{
    private static readonly RectF Canvas = new(0, 0, 720, 1280);

    /// <summary>Every character is half its size wide, so a 20-unit text is 10 units a character.</summary>
    private sealed class HalfWidth : ITextMetrics
    {
        public float Ascent => 0.8f;

        public float Advance(int codepoint, float size, bool bold) => size * 0.5f;
    }

    private static readonly HalfWidth Metrics = new();

    /// <summary>
    /// Puts a non-wrapping label in the top left corner. The anchors coincide, so SizeDelta is the
    /// box size itself and width is the exact room for the text.
    /// </summary>
    private static Label OneLine(string text, float width)
    {
        var label = new Label("L", text) { FontSize = 20, Wrap = false };
        label.Rect.AnchorMin = label.Rect.AnchorMax = label.Rect.Pivot = new Vector2(0, 1);
        label.Rect.SizeDelta = new Vector2(width, 30);
        return label;
    }

    /// <summary>
    /// A 100-unit box takes nine characters and the ellipsis. At 65 there is room for six, so five
    /// are kept, and the space at the cut is dropped as well. Tags take no width, each line of a
    /// text is cut by itself, and a 5-unit box still shows the ellipsis alone.
    /// </summary>
    public static TheoryData<string, float, string> Cuts => new()
    {
        { "Onyx Night", 100, "Onyx Night" },
        { "Onyx Night Special", 100, "Onyx Nigh…" },
        { "Onyx Night Special", 65, "Onyx…" },
        { "<b>Onyx</b> Night Special", 100, "Onyx Nigh…" },
        { "first line\nsecond line is long", 100, "first line|second li…" },
        { "Onyx", 5, "…" },
    };

    [Theory, MemberData(nameof(Cuts))]
    public void AOneLineTextTooWideForItsBoxEndsInAnEllipsis(string text, float width, string drawn)
    {
        var label = OneLine(text, width);
        LayoutEngine.Resolve(label, Canvas, Metrics);

        Assert.Equal(drawn, string.Join("|", label.Lines.Select(l => l.PlainText)));
        Assert.Equal(drawn.Contains('…'), label.IsTruncated);
        Assert.Equal(text, label.Text);
        // Math.Max allows for the lone ellipsis, which is 10 units wide in a 5-unit box.
        Assert.All(label.Lines, line => Assert.True(line.PlainText.Length * 10 <= Math.Max(width, 10)));
    }

    [Fact]
    public void ACutKeepsTheStyleOfTheRunsItKeeps()
    {
        var label = OneLine("<color=red>12345</color>67890", 60);
        LayoutEngine.Resolve(label, Canvas, Metrics);
        var runs = label.Lines[0].Runs;
        // Six characters fit: the five red ones and the ellipsis, which forms a run of its own.
        Assert.Equal(["12345", "…"], runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[0].Color);
    }

    [Fact]
    public void ATextThatGrowsOrABoxThatWidensIsFittedAgain()
    {
        var label = OneLine("short", 100);
        LayoutEngine.Resolve(label, Canvas, Metrics);
        Assert.False(label.IsTruncated);

        // These 24 characters need 240 units: too wide for 100, but not for 400. The same label is
        // reused, so a result wrongly kept from an earlier pass would show.
        label.Text = "much longer than the box";
        LayoutEngine.Resolve(label, Canvas, Metrics);
        Assert.True(label.IsTruncated);

        label.Rect.SizeDelta = new Vector2(400, 30);
        LayoutEngine.Resolve(label, Canvas, Metrics);
        Assert.False(label.IsTruncated);

        label.Rect.SizeDelta = new Vector2(100, 30);
        LayoutEngine.Resolve(label, Canvas, Metrics);
        // Text and width stay the same from here on, so the Wrap flag alone has to cause a new
        // fitting.
        label.Wrap = true;
        LayoutEngine.Resolve(label, Canvas, Metrics);
        Assert.False(label.IsTruncated);
        label.Wrap = false;
        LayoutEngine.Resolve(label, Canvas, Metrics);
        Assert.True(label.IsTruncated);
    }

    [Fact]
    public void AWrappedLabelInAListTakesTheHeightItNeedsAndPushesWhatFollows()
    {
        var list = new View("List") { Layout = LayoutGroup.Vertical(spacing: 10, fit: true) };
        list.Rect.AnchorMin = list.Rect.AnchorMax = list.Rect.Pivot = new Vector2(0, 1);
        list.Rect.SizeDelta = new Vector2(100, 0);
        // 20-unit text, 10 units a character, 24 units a line: three lines of up to ten characters.
        var message = list.Add(new Label("Message", "aaaa bbbb cccc dddd eeee") { FontSize = 20, HeightFromText = true });
        var card = list.Add(new View("Card") { Layout = LayoutGroup.Vertical(padding: 5, fit: true) });
        card.Add(new Label("Hint", "ffff gggg") { FontSize = 20, HeightFromText = true });
        var after = list.Add(new View("After"));
        after.Rect.SizeDelta = new Vector2(0, 40);

        LayoutEngine.Resolve(list, Canvas, Metrics);

        Assert.Equal(3 * 24, message.Bounds.Height, 3);
        Assert.Equal(message.Bounds.Bottom + 10, card.Bounds.Y, 3);
        // The card's padding leaves 90 units, exactly the nine characters of the hint, so it stays
        // on one line.
        Assert.Equal(2 * 5 + 24, card.Bounds.Height, 3);
        Assert.Equal(card.Bounds.Bottom + 10, after.Bounds.Y, 3);
        Assert.Equal(72 + 34 + 40 + 20, list.Bounds.Height, 3);
    }

    [Fact]
    public void ALabelMeasuresItsOwnText()
    {
        var label = new Label("L", "aaaa bbbb") { FontSize = 20 };
        var block = label.Measure(60, Metrics);
        Assert.Equal(2, block.LineCount);
        Assert.Equal(40, block.Width, 3);
        // A width of 0 sets no limit: nine characters on one line give 90.
        Assert.Equal(90, label.Measure(0, Metrics).Width, 3);
    }
}
