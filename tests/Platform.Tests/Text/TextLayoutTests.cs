using Platform.Text;
using Platform.Views;

namespace Platform.Tests.Text;

public class TextLayoutTests
{
    // Every character is half its size wide; bold characters are wider, so a run's style is seen in its width.
    private static float Measure(string text, float size, bool bold) => text.Length * size * (bold ? 0.6f : 0.5f);

    private static readonly TextLayout Layout = new(Measure) { LineSpacing = 1.2f, Ascent = 0.8f };
    private static readonly TextStyle Body = new(10, false, Color.Black);

    private static TextBlock Arrange(string text, float width, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true,
        float height = 100) => Layout.Arrange(RichText.Parse(text), Body, width, height, alignment, wrap);

    /// <summary>
    /// Runs on one line share a Y only when they have the same size, and a blank line has no run,
    /// so this suits text of one size without blank lines.
    /// </summary>
    private static List<string> LineTexts(TextBlock block) =>
        block.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text))).ToList();

    /// <summary>
    /// A line that fills the width exactly is kept, as 11 characters in 55 show, and spaces at a
    /// break are dropped.
    /// </summary>
    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        // 5 units a character: 40 units hold 8 characters.
        { "aaa bbb ccc", 40, ["aaa bbb", "ccc"] },
        { "aaa bbb ccc", 55, ["aaa bbb ccc"] },
        { "aaaaaaa bbbbbbbb", 40, ["aaaaaaa", "bbbbbbbb"] },
        { "abcdefghijklmnopqrst", 40, ["abcdefgh", "ijklmnop", "qrst"] },
        { "ab abcdefghijkl", 40, ["ab", "abcdefgh", "ijkl"] },
        { "one\ntwo three", 40, ["one", "two", "three"] },
        { "x<br>y", 400, ["x", "y"] },
        { "a   b", 10, ["a", "b"] },
    };

    [Theory, MemberData(nameof(Wrapping))]
    public void WrapsAtSpacesAndBreaksWordsLongerThanTheLine(string text, float width, string[] expected)
    {
        var block = Arrange(text, width);
        Assert.Equal(expected, LineTexts(block));
        Assert.Equal(expected.Length, block.LineCount);
        Assert.All(block.Runs, r => Assert.True(r.X + r.Width <= width + 0.01f, $"'{r.Text}' overflows"));
    }

    [Fact]
    public void WithoutWrapALongLineStaysWhole()
    {
        var block = Arrange("aaa bbb ccc", 20, wrap: false);
        Assert.Equal(["aaa bbb ccc"], LineTexts(block));
        Assert.Equal(55, block.Width);
    }

    [Fact]
    public void ANarrowBoxStillTakesOneCharacterALine()
    {
        // One character needs 5 units, more than the box has, yet each line must take one or
        // breaking the word could not move on.
        var block = Arrange("abc", 1);
        Assert.Equal(["a", "b", "c"], LineTexts(block));
    }

    /// <summary>
    /// The offset of 1 is half of the 2 units by which the line is higher than the text. Centred x
    /// is (100 - 10) / 2 = 45, middle y is (100 - 12) / 2 + 1 = 45 and lower y is 100 - 12 + 1 =
    /// 89.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> Anchors => new()
    {
        // "ab" is 10 wide and one line is 12 high, in a 100 x 100 box; the run's top sits 1 below the line's top.
        { TextAnchor.UpperLeft, 0, 1 }, { TextAnchor.UpperCenter, 45, 1 }, { TextAnchor.UpperRight, 90, 1 },
        { TextAnchor.MiddleLeft, 0, 45 }, { TextAnchor.MiddleCenter, 45, 45 }, { TextAnchor.MiddleRight, 90, 45 },
        { TextAnchor.LowerLeft, 0, 89 }, { TextAnchor.LowerCenter, 45, 89 }, { TextAnchor.LowerRight, 90, 89 },
    };

    [Theory, MemberData(nameof(Anchors))]
    public void PlacesTheTextByItsAnchor(TextAnchor anchor, float x, float y)
    {
        var run = Assert.Single(Arrange("ab", 100, anchor).Runs);
        Assert.Equal(x, run.X, 3);
        Assert.Equal(y, run.Y, 3);
    }

    [Fact]
    public void CentresEachWrappedLineOnItsOwnWidth()
    {
        var block = Arrange("aaaa bb", 30, TextAnchor.UpperCenter);
        // "aaaa" is 20 wide and starts at (30 - 20) / 2 = 5; "bb" is 10 wide and starts at 10.
        Assert.Equal([5f, 10f], block.Runs.Select(r => r.X));
    }

    [Fact]
    public void KeepsEachRunsStyleAcrossWrappedLines()
    {
        // The first line takes 18 + 5 + 25 = 48 of 50 units, so "today" wraps and the space before
        // it disappears. The space after "Win" is a run of its own because its style differs from
        // both neighbours.
        var block = Arrange("<b>Win</b> <color=#FF0000>₹1500 today</color>", 50);
        Assert.Equal(
            [("Win", true, Color.Black), (" ", false, Color.Black), ("₹1500", false, Color.Red), ("today", false, Color.Red)],
            block.Runs.Select(r => (r.Text, r.Bold, r.Color)).ToList());
        Assert.Equal(2, block.LineCount);
        Assert.Equal(18, block.Runs[0].Width); // measured bold
    }

    [Fact]
    public void AWordSpanningRunsIsNotBrokenBetweenThem()
    {
        // "xx ab" would fit in 25 units, but the bold "cd" adds 12, so the whole word must move
        // down.
        var block = Arrange("xx ab<b>cd</b>", 30);
        Assert.Equal(["xx", "abcd"], LineTexts(block));
        Assert.Equal(["ab", "cd"], block.Runs.Skip(1).Select(r => r.Text));
    }

    [Fact]
    public void RunsOfDifferentSizesShareABaseline()
    {
        var block = Arrange("a<size=30>B</size>c", 400);
        // A run's baseline lies 0.8 of its size below its top, so smaller runs need a larger Y to
        // meet it.
        var baselines = block.Runs.Select(r => r.Y + r.Size * 0.8f).Distinct().ToList();
        Assert.Single(baselines);
        Assert.Equal(36, block.Height, 3); // the largest size sets the line's height
    }

    [Fact]
    public void EmptyLinesKeepTheirHeight()
    {
        var block = Arrange("a\n\nb", 400);
        Assert.Equal(3, block.LineCount);
        Assert.Equal(36, block.Height, 3);
        // The blank line yields no run, so Runs[1] is "b", two lines of 12 below "a".
        Assert.Equal(24, block.Runs[1].Y - block.Runs[0].Y, 3);
    }
}
