/*
 * Checks which button a key press ends up clicking, on a screen of two panels and a hidden
 * full-size cover. The buttons add their names to a shared list when clicked, so the list shows
 * what was pressed and in which order. A back or Escape press that finds no button sets a flag on
 * the host's input instead, for the controllers to act on. xUnit creates a new instance per test,
 * so the host and the list start fresh.
 */
using Platform.Input;
using Platform.Views;
using static Platform.Tests.Input.Fixture;

namespace Platform.Tests.Input;

/// <summary>Which button Enter, the back key and Escape press: the focused field's panel first, else the topmost panel a finger could use.</summary>
public sealed class KeyTargetTests
{
    private readonly TestHost test = new();
    private readonly List<string> pressed = [];
    /// <summary>
    /// The views are assigned by the screen builder, which the constructor sets going by opening
    /// the screen; test bodies can then use them without null checks.
    /// </summary>
    private View form = null!;
    private View sheet = null!;
    private View cover = null!;

    public KeyTargetTests()
    {
        test.AddScreen("Main", _ =>
        {
            var root = Full(new View("Root") { Background = Color.White });
            form = root.Add(At(new View("Form"), 0, 0, 720, 600));
            form.Add(At(new InputField("FormField"), 20, 20, 680, 100));
            form.MainButton = Button(form, "FormMain", 20, 200);
            // Form and sheet do not overlap (0 to 600 and 640 to 1240), so both can be touched.
            // The sheet counts as topmost because it is added later.
            sheet = root.Add(At(new View("Sheet") { Background = Color.White }, 0, 640, 720, 600));
            sheet.Add(At(new InputField("SheetField"), 20, 20, 680, 100));
            sheet.MainButton = Button(sheet, "SheetMain", 20, 200);
            sheet.BackButton = Button(sheet, "SheetBack", 20, 400);
            // Added last and full size, so once shown it lies over both panels. It has no button
            // of its own.
            cover = root.Add(Full(new View("Cover") { Background = Color.Black }));
            cover.Hide();
            return root;
        });
        test.Host.Screens.Open("Main");
        test.Advance(0.1);
    }

    private Button Button(View parent, string name, float x, float y)
    {
        var button = parent.Add(At(new Button(name), x, y, 300, 100));
        button.OnClick(() => pressed.Add(name));
        return button;
    }

    [Fact]
    public void Enter_in_a_field_presses_its_own_panels_button_not_the_topmost_and_never_falls_through()
    {
        Focus("FormField");
        Key(Platform.Input.Key.Enter);
        // SheetMain is still visible here, but it belongs to another panel, so the second Enter
        // adds nothing to the list.
        form.MainButton!.Hide();
        Key(Platform.Input.Key.Enter);

        Assert.Equal(["FormMain"], pressed);
    }

    [Fact]
    public void With_no_focus_Enter_presses_the_topmost_panels_button_unless_a_popup_covers_it()
    {
        // The three presses give SheetMain, then nothing while the cover is up, then FormMain once
        // the sheet is hidden.
        Key(Platform.Input.Key.Enter);
        cover.Show();
        Key(Platform.Input.Key.Enter);
        sheet.Hide();
        cover.Hide();
        Key(Platform.Input.Key.Enter);

        Assert.Equal(["SheetMain", "FormMain"], pressed);
    }

    [Fact]
    public void The_back_key_presses_the_topmost_back_button_and_is_left_to_the_controllers_when_no_panel_has_one()
    {
        Key(Platform.Input.Key.Back);
        // A press that clicked a button is used up and leaves the flag unset.
        Assert.False(test.Host.Input.BackPressed);
        sheet.Hide();
        Key(Platform.Input.Key.Back);

        Assert.Equal(["SheetBack"], pressed);
        Assert.True(test.Host.Input.BackPressed);
    }

    [Fact]
    public void Escape_presses_the_topmost_close_control_a_finger_reaches_and_is_left_to_the_controllers_when_none()
    {
        form.DismissButton = Button(form, "FormClose", 400, 200);
        // A panel parked off the canvas, as a side menu waits: its close control cannot be reached and is passed over.
        var parked = test.Screen.Root.Add(At(new View("Parked") { Background = Color.White }, -800, 0, 720, 1280));
        parked.DismissButton = Button(parked, "ParkedClose", 20, 20);

        Key(Platform.Input.Key.Escape);
        Assert.False(test.Host.Input.EscapePressed);
        Assert.False(test.Host.Input.BackPressed);
        sheet.Hide();
        Key(Platform.Input.Key.Escape);
        // Only the parked panel's close control is left now. That panel spans x from -800 to -80,
        // so Escape passes it over and sets the flag.
        form.Hide();
        Key(Platform.Input.Key.Escape);

        // The sheet has no close control of its own: its back button stands in.
        Assert.Equal(["SheetBack", "FormClose"], pressed);
        Assert.True(test.Host.Input.EscapePressed);
    }

    [Fact]
    public void A_player_action_is_announced_before_it_takes_effect()
    {
        var seen = new List<string>();
        // The text captured here is the state before the action: Backspace is announced while the
        // field still holds "7". Enter is announced with the button it will press, not with the
        // focused field.
        test.Host.Input.Acting += view => seen.Add($"{view.Name} after {pressed.Count} presses, text '{(view as InputField)?.Text}'");

        test.Host.Input.Tap(test.Screen.FindView("SheetMain")!);
        Focus("FormField");
        test.Host.Input.Character('7');
        Key(Platform.Input.Key.Backspace);
        Key(Platform.Input.Key.Enter);

        Assert.Equal(["SheetMain after 0 presses, text ''", "FormField after 1 presses, text ''", "FormField after 1 presses, text '7'",
            "FormMain after 1 presses, text ''"], seen);
    }

    /// <summary>
    /// Focuses the field directly instead of by a tap, so it adds no entry to the announced
    /// actions.
    /// </summary>
    private void Focus(string field) => ((InputField)test.Screen.FindView(field)!).ActivateInputField();

    /// <summary>
    /// Because this method is called Key, the test bodies have to write the enum as
    /// Platform.Input.Key.
    /// </summary>
    private void Key(Key key) => test.Host.Input.KeyDown(key);
}
