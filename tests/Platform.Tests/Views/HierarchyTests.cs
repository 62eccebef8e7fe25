/*
 * Checks label listing, visibility, path lookup and cloning on a small view tree. Row builds that
 * tree anew on each call, so a test may hide or rename views without touching another test's tree.
 */
using Platform.Views;

namespace Platform.Tests.Views;

public sealed class HierarchyTests
{
    private static View Row()
    {
        var row = new View("Row");
        row.Add(new Label("Name", "n"));
        var inner = row.Add(new View("Inner"));
        // Add returns the child, so Hide acts on the label and not on Inner. The label stays in
        // the tree as child 0.
        inner.Add(new Label("Hidden", "h")).Hide();
        inner.Add(new Label("Status", "s"));
        row.Add(new ImageView("Badge"));
        var button = row.Add(new Button("Play"));
        button.Add(new Label("Caption", "c"));
        return row;
    }

    [Fact]
    public void LabelsComeDepthFirstInChildOrderSkippingHiddenOnes()
    {
        var labels = Row().GetLabels().Select(l => l.Name);
        Assert.Equal(["Name", "Status", "Caption"], labels);
    }

    [Fact]
    public void TheViewItselfComesFirst()
    {
        var label = new Label("Self", "x");
        label.Add(new Label("Child", "y"));
        Assert.Equal(["Self", "Child"], label.GetLabels().Select(l => l.Name));
    }

    [Fact]
    public void VisibilityNeedsEveryParentShown()
    {
        var row = Row();
        var status = row.Find("Status")!;
        Assert.True(status.IsVisible);
        row.Find("Inner")!.Hide();
        Assert.False(status.IsVisible);
        // IsShown is the view's own setting and stays true; only IsVisible takes the parents into
        // account.
        Assert.True(status.IsShown);
    }

    /// <summary>
    /// A number picks a child by its index from 0, hidden ones included, so "Inner/0" gives Hidden.
    /// </summary>
    [Theory]
    [InlineData("Inner/Status", "Status")]
    [InlineData("Inner/1", "Status")]
    [InlineData("Inner/0", "Hidden")]
    [InlineData("2", "Badge")]
    [InlineData("Play/Caption", "Caption")]
    public void PathsMixNamesAndChildIndexes(string path, string expected) =>
        Assert.Equal(expected, Row().FindPath(path)?.Name);

    [Fact]
    public void ACloneActsOnItsOwnViews()
    {
        var template = Row();
        var pressed = new List<string>();
        // The handler reaches its row through the button it is given, so a copy's press reports
        // the copy's label only if the clone passes itself.
        template.Find<Button>("Play")!.OnClick(b => pressed.Add(b.Parent!.GetLabels()[0].Text));
        var list = new View("List");
        foreach (var name in new[] { "a", "b" })
        {
            var copy = list.Add(template.Clone());
            copy.GetLabels()[0].Text = name;
        }

        // Pressed in reverse order, so the list shows which copy answered each press.
        list.GetChild(1).Find<Button>("Play")!.Press();
        list.GetChild(0).Find<Button>("Play")!.Press();

        Assert.Equal(["b", "a"], pressed);
        Assert.Equal("n", template.GetLabels()[0].Text);
        Assert.False(list.GetChild(0).Find("Hidden")!.IsShown);
    }
}
