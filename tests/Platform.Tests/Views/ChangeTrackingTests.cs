using Platform.Views;

namespace Platform.Tests.Views;

/// <summary>The window redraws and the layout runs again only when the change count moves: every visual setter must move it.</summary>
public sealed class ChangeTrackingTests
{
    /// <summary>
    /// One shared instance, so that the second set passes the same object; building a group inside
    /// the action would hand over a different one each time.
    /// </summary>
    private static readonly LayoutGroup List = LayoutGroup.Vertical();

    /// <summary>
    /// Each action must set something other than the property's initial value, or the first call
    /// would change nothing and the case would fail.
    /// </summary>
    public static TheoryData<string, Func<View>, Action<View>> VisualSetters => new()
    {
        { "Label.Alignment", () => new Label(), v => ((Label)v).Alignment = TextAnchor.UpperRight },
        { "Label.Wrap", () => new Label(), v => ((Label)v).Wrap = false },
        { "Label.RichText", () => new Label(), v => ((Label)v).RichText = false },
        { "Label.HeightFromText", () => new Label(), v => ((Label)v).HeightFromText = true },
        { "View.CornerRadius", () => new View(), v => v.CornerRadius = 12 },
        { "View.Border", () => new View(), v => v.Border = Color.Red },
        { "View.Layout", () => new View(), v => v.Layout = List },
        { "InputField.Placeholder", () => new InputField(), v => ((InputField)v).Placeholder = "Amount" },
        { "InputField.TextColor", () => new InputField(), v => ((InputField)v).TextColor = Color.Red },
        { "InputField.FontSize", () => new InputField(), v => ((InputField)v).FontSize = 40 },
        { "InputField.ContentType", () => new InputField(), v => ((InputField)v).ContentType = InputContentType.Password },
        { "Toggle.OnColor", () => new Toggle(), v => ((Toggle)v).OnColor = Color.Red },
        { "ImageView.PreserveAspect", () => new ImageView(), v => ((ImageView)v).PreserveAspect = false },
    };

    [Theory, MemberData(nameof(VisualSetters))]
    public void AVisualSetterMarksTheTreeChangedOnceAndNotForTheSameValue(string property, Func<View> create, Action<View> set)
    {
        var view = create();
        var before = view.Changes.Version;
        set(view);
        Assert.True(view.Changes.Version > before, property + " did not mark the tree changed");
        var after = view.Changes.Version;
        set(view);
        Assert.Equal(after, view.Changes.Version);
    }

    [Fact]
    public void EachHostCountsOnlyTheChangesOfItsOwnTree()
    {
        var (first, firstLabel) = HostWithLabel();
        var (second, _) = HostWithLabel();
        var secondBefore = second.Host.Changes.Version;
        var firstBefore = first.Host.Changes.Version;

        firstLabel.Text = "changed";

        Assert.True(first.Host.Changes.Version > firstBefore);
        Assert.Equal(secondBefore, second.Host.Changes.Version);
    }

    [Fact]
    public void ATreeOnNoScreenCountsOnItsOwnUntilItJoinsOne()
    {
        var (test, label) = HostWithLabel();
        var row = new View("Row");
        var cell = row.Add(new Label("Cell"));
        var hostBefore = test.Host.Changes.Version;

        cell.Text = "detached";
        Assert.Equal(hostBefore, test.Host.Changes.Version);
        Assert.Same(row.Changes, cell.Changes);

        label.Parent!.Add(row);
        Assert.True(test.Host.Changes.Version > hostBefore);
        Assert.Same(test.Host.Changes, cell.Changes);
        var joined = test.Host.Changes.Version;

        row.Destroy();
        test.Advance(0.02);
        Assert.True(test.Host.Changes.Version > joined, "the tree a view left did not count the change");
        Assert.NotSame(test.Host.Changes, cell.Changes);
    }

    [Fact]
    public void HostsOnSeparateThreadsLoseNoChange()
    {
        const int Changes = 20_000;
        var counts = Enumerable.Range(0, 4).AsParallel().WithDegreeOfParallelism(4).Select(_ =>
        {
            var (test, label) = HostWithLabel();
            var before = test.Host.Changes.Version;
            var root = label.Parent!;
            for (var i = 0; i < Changes; i++) root.CornerRadius = 1 + i % 2;
            return test.Host.Changes.Version - before;
        }).ToList();

        Assert.All(counts, count => Assert.Equal(Changes, count));
    }

    private static (TestHost Test, Label Label) HostWithLabel()
    {
        var test = new TestHost();
        Label label = null!;
        test.AddScreen("Main", _ =>
        {
            var root = new View("Root");
            label = root.Add(new Label("Shown", "text"));
            return root;
        });
        test.Host.Screens.Open("Main");
        return (test, label);
    }

    [Fact]
    public void SwitchingRichTextOffDropsTheOldParse()
    {
        var label = new Label("L", "<b>bold</b>");
        // Reading Lines before the switch makes the label parse its text as markup, so a parse
        // kept past the change of RichText would show in the next check.
        Assert.Equal("bold", label.Lines[0].PlainText);
        label.RichText = false;
        Assert.Equal("<b>bold</b>", label.Lines[0].PlainText);
        label.RichText = true;
        Assert.Equal("bold", label.Lines[0].PlainText);
    }
}
