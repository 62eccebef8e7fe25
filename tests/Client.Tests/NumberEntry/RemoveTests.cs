/*
 * Checks that a removal changes the static GetNumber.FinalBettArray, the drawn rows and both
 * totals together. Each test opens its own EntryPanel, generates numbers, then removes one by
 * calling RemoveIndexArray or by tapping the row's button. Rows are redrawn with DrawAllRows, or
 * by running frames, before they are compared, because the array alone does not show what the
 * player sees.
 */
namespace Client.Tests.NumberEntry;

/// <summary>
/// Removing a chosen number by its row's position. The row's remove control reaches this through the row glue;
/// these tests call the removal directly, as the glue does with the position label's number.
/// </summary>
public sealed class RemoveTests
{
    /// <summary>
    /// Gives five numbers at 10 points each, in the order 0, 6, 7, 8, 9, so position 0 holds "0"
    /// and position 4 holds "9".
    /// </summary>
    private static EntryPanel HighDigits()
    {
        var panel = EntryPanel.Open(14);
        panel.App.Tap("toggle2");
        panel.Generate(main: "", points: "10");
        panel.DrawAllRows();
        return panel;
    }

    [Fact]
    public void Removing_a_row_renumbers_the_rest_and_updates_the_totals()
    {
        var panel = HighDigits();

        panel.Entry.RemoveIndexArray(0);
        panel.DrawAllRows();

        Assert.Equal(["6", "7", "8", "9"], GetNumber.FinalBettArray);
        Assert.Equal([("6", "10", "0"), ("7", "10", "1"), ("8", "10", "2"), ("9", "10", "3")], panel.RowTexts);
        Assert.Equal("4", panel.App.Text("TotalBids"));
        Assert.Equal("40", panel.App.Text("TotalPoint"));

        // Positions count from the shortened list: 3 is now "9", where in the first list it was
        // "8".
        panel.Entry.RemoveIndexArray(3);
        panel.DrawAllRows();
        Assert.Equal(["6", "7", "8"], panel.RowTexts.Select(row => row.Number));
        Assert.Equal("3", panel.App.Text("TotalBids"));
    }

    [Fact]
    public void A_rows_remove_control_removes_the_number_it_shows()
    {
        var panel = HighDigits();

        var remove = panel.Rows[2].GetAll<Platform.Views.Button>().Single();
        panel.App.Host.Input.Tap(remove);
        panel.DrawAllRows();

        Assert.Equal(["0", "6", "8", "9"], GetNumber.FinalBettArray);
        Assert.Equal([("0", "10", "0"), ("6", "10", "1"), ("8", "10", "2"), ("9", "10", "3")], panel.RowTexts);
        Assert.Equal("40", panel.App.Text("TotalPoint"));
    }

    [Fact]
    public void Removing_a_row_keeps_the_list_where_it_was()
    {
        var panel = EntryPanel.Open(10);
        panel.Generate(main: "1234567890", points: "5");
        panel.DrawAllRows();
        var scroll = panel.App.View<Platform.Views.ScrollView>("EntryScroll");
        // Scrolls until row 40 is at the top, since a list resting at offset zero could not reveal
        // a jump back to the start.
        scroll.Offset = panel.Rows[40].Bounds.Y - scroll.Content.Bounds.Y;
        panel.App.Frame();
        var before = scroll.Offset;
        var row = panel.Rows[42].Bounds.Y;

        panel.App.Host.Input.Tap(panel.Rows[42].GetAll<Platform.Views.Button>().Single());
        // The offset is checked on each frame, so a jump that corrects itself a moment later still
        // fails.
        for (var frame = 0; frame < 200; frame++)
        {
            panel.App.Frame();
            Assert.Equal(before, scroll.Offset);
        }

        // The ten digits gave 120 rows, one is gone, and the following number now stands at index
        // 42 in the same place.
        Assert.Equal(119, panel.Rows.Count);
        Assert.Equal(row, panel.Rows[42].Bounds.Y);
    }

    /// <summary>
    /// With five rows the valid positions are 0 to 4, so these are the nearest misses on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_position_outside_the_list_changes_nothing(int position)
    {
        var panel = HighDigits();

        panel.Entry.RemoveIndexArray(position);
        panel.DrawAllRows();

        Assert.Equal(["0", "6", "7", "8", "9"], GetNumber.FinalBettArray);
        Assert.Equal(5, panel.Rows.Count);
        Assert.Equal("5", panel.App.Text("TotalBids"));
    }

    [Fact]
    public void Every_row_has_a_remove_control_after_its_four_labels()
    {
        var panel = HighDigits();

        Assert.All(panel.Rows, row =>
        {
            var remove = Assert.Single(row.GetAll<Platform.Views.Button>());
            Assert.Equal("RemoveIndexArray", remove.Name);
            Assert.True(remove.IsVisible);
            Assert.True(row.GetLabels().Count >= 4);
        });
    }
}
