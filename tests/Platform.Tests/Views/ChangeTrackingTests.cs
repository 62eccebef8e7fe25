/*
 * Checks that each listed setter raises ChangeTracker.Version and that setting the same value
 * again leaves it alone. Every table row pairs a factory with a setter action; the theory builds
 * the view, applies the action twice and reads the version around each call. A new visual property
 * is covered only once it has a row here.
 */
using Platform.Views;

namespace Platform.Tests.Views;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChangeCountCollection
{
    /// <summary>Tests that read the process-wide change count run alone, so no other test moves it meanwhile.</summary>
    public const string Name = "change count";
}

/// <summary>The window redraws and the layout runs again only when the change count moves: every visual setter must move it.</summary>
[Collection(ChangeCountCollection.Name)]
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
        // Read after create, so that changes counted while the view is being built cannot pass for
        // the setter's own.
        var before = ChangeTracker.Version;
        set(view);
        Assert.True(ChangeTracker.Version > before, property + " did not mark the tree changed");
        var after = ChangeTracker.Version;
        set(view);
        Assert.Equal(after, ChangeTracker.Version);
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
