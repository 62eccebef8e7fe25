/*
 * Checks how RichText.Parse turns markup into lines of runs, each run carrying its text with
 * optional colour, size and bold.
 */
using Platform.Views;

namespace Platform.Tests.Views;

public sealed class RichTextTests
{
    [Fact]
    public void TagsBecomeStyledRunsAndBreaksBecomeLines()
    {
        // Nested tags around one word give a single run, and the newline and the br tag both end a
        // line, which makes three lines.
        var lines = RichText.Parse("<color=yellow><size=23>Single</size></color>\nAnk <b>now</b><br>next");
        Assert.Equal(3, lines.Length);
        var first = Assert.Single(lines[0].Runs);
        Assert.Equal(("Single", Color.Yellow, 23f), (first.Text, first.Color!.Value, first.Size!.Value));
        Assert.Equal(["Ank ", "now"], lines[1].Runs.Select(r => r.Text));
        Assert.True(lines[1].Runs[1].Bold);
        Assert.Equal("next", lines[2].PlainText);
    }

    [Theory]
    [InlineData("<size=22px>45</size>", 22f)]
    [InlineData("<size=30>45</size>", 30f)]
    public void SizesMayCarryPx(string text, float size) =>
        Assert.Equal(size, RichText.Parse(text)[0].Runs[0].Size);

    /// <summary>
    /// Text that only looks like a tag, or a colour with too few hex digits, must come back letter
    /// for letter.
    /// </summary>
    [Theory]
    [InlineData("a < b > c")]
    [InlineData("<unknown>x")]
    [InlineData("<color=#12>x")]
    [InlineData("5 <")]
    public void UnknownOrBrokenTagsStayAsText(string text) =>
        Assert.Equal(text, RichText.Parse(text)[0].PlainText);

    [Fact]
    public void HexColoursAreRead()
    {
        var run = RichText.Parse("<color=#FF0000>r</color>")[0].Runs[0];
        Assert.Equal(Color.Red, run.Color);
    }
}
