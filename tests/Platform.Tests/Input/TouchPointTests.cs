/*
 * Checks that a scripted tap reaches a view only where nothing lies over it. The constructor
 * builds one screen with buttons, a scrolling list and a popup, opens it and advances the host;
 * each test then finds views by name and taps them. Every click handler appends its button's name
 * to pressed, so that list shows which handlers ran and in what order. xUnit creates a new
 * instance for each test, so no test sees another's presses or hidden popup.
 */
using Platform.Input;
using Platform.Views;
using static Platform.Tests.Input.Fixture;

namespace Platform.Tests.Input;

/// <summary>The one rule of every driver: a tap reaches only what a finger could, dragging lists into sight first.</summary>
public sealed class TouchPointTests
{
    private readonly TestHost test = new();
    private readonly List<string> pressed = [];
    private View popup = null!;

    public TouchPointTests()
    {
        test.AddScreen("Main", _ =>
        {
            var root = Full(new View("Root") { Background = Color.White });
            Button Add(View parent, string name, float x, float y, float w = 200, float h = 100)
            {
                var button = parent.Add(At(new Button(name), x, y, w, h));
                button.OnClick(() => pressed.Add(name));
                return button;
            }
            // Spans x 260 to 460 and y 500 to 600, wholly inside the popup's 200 to 720 by 250 to
            // 750.
            Add(root, "Covered", 260, 500);
            // Spans x 20 to 700, so its centre at 360 is under the popup and only x 20 to 200
            // stays free.
            Add(root, "HalfCovered", 20, 300, 680);
            Add(root, "Hidden", 260, 100).Hide();
            var list = root.Add(At(new ScrollView("List"), 0, 1000, 720, 200));
            list.Content.Layout = LayoutGroup.Vertical(fit: true);
            list.Content.Rect.AnchorMin = new(0, 1);
            list.Content.Rect.AnchorMax = new(1, 1);
            list.Content.Rect.Pivot = new(0.5f, 1);
            list.Content.Rect.SizeDelta = System.Numerics.Vector2.Zero;
            // Twelve rows of height 100 in a window 200 high leave Row9 out of sight until the
            // list is scrolled.
            for (var i = 0; i < 12; i++)
            {
                var row = list.Content.Add(new Button("Row" + i));
                row.Rect.SizeDelta = new(0, 100);
                // A local declared inside the loop gives each handler its own row's name.
                var name = row.Name;
                row.OnClick(() => pressed.Add(name));
            }
            // A popup over the middle of the canvas, with a fill, as the app's popups have.
            popup = root.Add(At(new View("Popup") { Background = Color.Black }, 200, 250, 520, 500));
            Add(popup, "Close", 300, 20);
            return root;
        });
        test.Host.Screens.Open("Main");
        test.Advance(0.1);
    }

    [Theory]
    [InlineData("Covered", false, "panel 'Popup'")]
    [InlineData("Hidden", true, null)]
    public void A_view_no_finger_reaches_fails_the_tap_and_nothing_is_pressed(string name, bool outOfSight, string? cover)
    {
        var error = Assert.Throws<UnreachableViewException>(() => test.Host.Input.Tap(test.Screen.FindView(name)!));

        Assert.Equal(outOfSight, error.OutOfSight);
        Assert.Equal(cover, error.Cover);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_partly_covered_view_is_reached_through_its_free_part_and_a_row_below_the_list_is_dragged_into_sight()
    {
        Assert.True(test.Host.Input.Tap(test.Screen.FindView("HalfCovered")!));
        Assert.True(test.Host.Input.Tap(test.Screen.FindView("Row9")!));

        Assert.Equal(["HalfCovered", "Row9"], pressed);
    }

    [Fact]
    public void Once_the_popup_is_closed_the_view_under_it_takes_the_tap()
    {
        Assert.True(test.Host.Input.Tap(test.Screen.FindView("Close")!));
        popup.Hide();

        Assert.True(test.Host.Input.Tap(test.Screen.FindView("Covered")!));
        Assert.Equal(["Close", "Covered"], pressed);
    }
}
