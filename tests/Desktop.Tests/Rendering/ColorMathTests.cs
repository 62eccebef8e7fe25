/*
 * Pins down the colour arithmetic the layout check relies on: contrast ratio, blending by alpha,
 * and the adjustment that makes a text colour readable on its background.
 */
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class ColorMathTests
{
    [Fact]
    public void ContrastFollowsTheAccessibilityFormula()
    {
        // The formula's upper end: (1 + 0.05) / (0 + 0.05) = 21.
        Assert.Equal(21, ColorMath.Contrast(Color.Black, Color.White), 2);
        Assert.Equal(1, ColorMath.Contrast(Color.Grey, Color.Grey), 3);
        Assert.Equal(3.95f, ColorMath.Contrast(Color.Grey, Color.White), 2);
    }

    /// <summary>
    /// Four pairs start at 1 : 1, text equal to background. On #777777 even white reaches only
    /// about 4.48 : 1, so that result has to be darker than its background.
    /// </summary>
    public static TheoryData<string, string> Pairs => new()
    {
        { "#FFFFFF", "#FFFFFF" }, { "#F5B800", "#FFFFFF" }, { "#777777", "#777777" }, { "#3A1F8C", "#24135C" },
        { "#FF0000", "#00FF00" }, { "#000000", "#000000" }, { "#57516B", "#57516B" },
    };

    [Theory, MemberData(nameof(Pairs))]
    public void ReadableReachesTextContrastOnAnyBackground(string text, string background)
    {
        var result = ColorMath.Readable(Color.Hex(text), Color.Hex(background));
        Assert.True(ColorMath.Contrast(result, Color.Hex(background)) >= ColorMath.TextContrast);
    }

    [Fact]
    public void ReadableLeavesTextThatAlreadyReadsWell()
    {
        var ink = Color.Hex("#1C1830");
        // Exact equality: a colour that already passes comes back unchanged.
        Assert.Equal(ink, ColorMath.Readable(ink, Color.White));
    }

    [Fact]
    public void OverBlendsByTheTopColoursAlpha()
    {
        // Each channel is 0 × 0.5 + 1 × 0.5 = 0.5; at alpha 0 the lower colour stays as it was.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), ColorMath.Over(Color.Black.WithAlpha(0.5f), Color.White));
        Assert.Equal(Color.White, ColorMath.Over(Color.Clear, Color.White));
    }
}
