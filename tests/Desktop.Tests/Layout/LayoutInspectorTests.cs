/*
 * Runs the layout inspector on small view trees built by hand, without a host or a screen. Each
 * case is a builder that adds views to a bare 720 by 1280 panel; `Inspect` lays the tree out and
 * returns the findings. One theory requires a finding of the named rule, the other requires that
 * nothing is reported.
 */
using Desktop.Tests.Rendering;
using Platform.Text;
using Platform.Views;

namespace Desktop.Tests.Layout;

/// <summary>The layout check finds each kind of fault it looks for, and leaves alone what a player does not see.</summary>
public sealed class LayoutInspectorTests
{
    private static readonly Color Night = Color.Hex("#100A26");

    private static List<Finding> Inspect(Action<View> build)
    {
        // The white fill gives the contrast checks a known backdrop wherever a case adds no fill
        // of its own.
        var root = new View("Root") { Background = Color.White }.At(0, 0, 720, 1280);
        var panel = root.Add(new View("Panel")).At(0, 0, 720, 1280);
        build(panel);
        // This overload of the inspector reads bounds as they stand, so the tree must be resolved
        // first, and with the same metrics that measure its texts.
        LayoutEngine.Resolve(root, new RectF(0, 0, 720, 1280), ApproximateMetrics.Instance);
        return LayoutInspector.Inspect(root, new LabelLayoutCache(new TextLayout(ApproximateMetrics.Instance)), "test");
    }

    /// <summary>
    /// The defaults pass the size and contrast rules (28 is over 22, black on white is 21 : 1), so
    /// a case fails only through what it sets.
    /// </summary>
    private static Label Text(string name, string text, float size = 28, Color? color = null) =>
        new(name, text) { FontSize = size, Color = color ?? Color.Black };

    public static TheoryData<string, Action<View>, string> Faults => new()
    {
        { "taller than its box", p => p.Add(Text("Tall", "Tall", 40)).At(20, 20, 300, 24), Finding.Clipped },
        { "two texts on one spot", p =>
            {
                // The boxes are equally tall and 10 apart, so the two 28-unit lines share 18 units
                // of height.
                p.Add(Text("First", "First line")).At(20, 20, 300, 40);
                p.Add(Text("Second", "Second line")).At(40, 30, 300, 40);
            }, Finding.Overlap },
        { "a button over a text", p =>
            {
                p.Add(Text("Caption", "A caption under a button")).At(20, 20, 500, 40);
                // Added last, so drawn over the caption. It covers only part of it: a text covered
                // whole counts as hidden and gives no finding.
                p.Add(new Button("Over") { Color = Color.Hex("#3A1F8C") }).At(200, 10, 200, 100);
            }, Finding.Overlap },
        { "a strip laid over a button's edge", p =>
            {
                p.Add(new Button("Under") { Color = Color.Hex("#3A1F8C") }).At(20, 100, 400, 88);
                // The strip ends at 110 and the button starts at 100, so 10 units are covered. At
                // 88 tall the button passes the touch rule.
                p.Add(new View("Strip") { Background = Color.Hex("#FBE9EA") }).At(20, 40, 400, 70);
            }, Finding.Overlap },
        { "a button smaller than a finger", p => p.Add(new Button("Small") { Color = Color.Hex("#3A1F8C") }).At(20, 20, 60, 60), Finding.Touch },
        { "a field smaller than a finger", p => p.Add(new InputField("Box") { FontSize = 28, TextColor = Color.Black }).At(20, 20, 200, 68), Finding.Touch },
        { "a caption under 22 units", p => p.Add(Text("Tiny", "Tiny", 20)).At(20, 20, 300, 40), Finding.Small },
        { "pure red on white", p => p.Add(Text("Closed", "Market Closed", 28, Color.Red)).At(20, 20, 400, 40), Finding.Contrast },
        { "white on gold", p =>
            {
                // Drawn before its child, the gold becomes the text's backdrop; white on it
                // reaches only about 1.8 : 1.
                var chip = p.Add(new View("Chip") { Background = Color.Hex("#F5B800") }).At(20, 20, 400, 60);
                chip.Add(Text("Figure", "7500", 28, Color.White)).At(0, 0, 400, 60);
            }, Finding.Contrast },
    };

    [Theory, MemberData(nameof(Faults))]
    public void EachKindOfFaultIsFound(string what, Action<View> build, string rule)
    {
        var findings = Inspect(build);
        // Other findings may come along with the expected one, and the message lists them all.
        Assert.True(findings.Any(f => f.Rule == rule), $"{what}: expected a '{rule}' finding, got [{string.Join("; ", findings)}]");
    }

    /// <summary>
    /// These cases must satisfy every rule at once or be skipped as unseen. The clear 12-unit label
    /// in a 1 by 1 box, for example, would be reported if its alpha reached 0.05.
    /// </summary>
    public static TheoryData<string, Action<View>> Clean => new()
    {
        { "pure red on the night colour", p =>
            {
                // Red that fails on white at about 4 : 1 reaches about 4.8 : 1 here, above the 4.5
                // needed.
                var chip = p.Add(new View("Chip") { Background = Night }).At(20, 20, 400, 60);
                chip.Add(Text("Closed", "Market Closed", 28, Color.Red)).At(0, 0, 400, 60);
            } },
        { "a one-line text cut with an ellipsis", p => p.Add(Text("Long", "A name far too long for the box it is given").OneLine()).At(20, 20, 200, 40) },
        { "a text under a panel laid over it", p =>
            {
                // Too small and too faint on purpose: if the inspector did not skip hidden texts,
                // this one would be reported.
                p.Add(Text("Under", "Under the panel", 20, Color.Red)).At(20, 20, 300, 40);
                p.Add(new View("Over") { Background = Color.White, BlocksInput = true }).At(0, 0, 720, 1280);
            } },
        { "a clear text that carries a value for the code", p => p.Add(Text("Id", "7", 12, Color.Clear)).At(0, 0, 1, 1) },
        { "a button a finger fits", p =>
            {
                // The height is exactly the finger size; only less than 87.5 is reported.
                var button = p.Add(new Button("Fine") { Color = Color.Hex("#3A1F8C") }).At(20, 20, 200, 88);
                button.Add(Text("Caption", "Play", 28, Color.White)).Fill();
            } },
    };

    [Theory, MemberData(nameof(Clean))]
    public void WhatAPlayerSeesWellIsLeftAlone(string what, Action<View> build)
    {
        var findings = Inspect(build);
        Assert.True(findings.Count == 0, $"{what}: [{string.Join("; ", findings)}]");
    }
}

internal static class LabelExtensions
{
    public static Label OneLine(this Label label)
    {
        // Changes the label itself and returns it, so the call fits inside `Add`.
        label.Wrap = false;
        return label;
    }
}
