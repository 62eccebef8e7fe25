/*
 * Checks how input fields respond to editing keys, typed characters, the clipboard and pointer
 * touches. The constructor opens a screen with a plain field, a whole-number field limited to four
 * characters and a password field. Tests mostly type their starting text through the Enter helper,
 * send keys or touches to the host's input, then read the text, selection, caret or recorded
 * changes. Pointer tests compute screen positions from character indexes with the host's own text
 * metrics, so they do not depend on fixed glyph widths.
 */
using System.Numerics;
using Platform.Input;
using Platform.Os;
using Platform.Views;
using static Platform.Tests.Input.Fixture;

namespace Platform.Tests.Input;

/// <summary>Editing a field as on a desktop: selecting, typing and pasting over a selection, copy and cut, and taps that place the caret.</summary>
public sealed class TextEditingTests
{
    private readonly TestHost test = new();
    /// <summary>
    /// Collects the new text at each change of the plain and digits fields, in order; the password
    /// field is not recorded.
    /// </summary>
    private readonly List<string> changes = [];
    private InputField field = null!;
    private InputField digits = null!;
    private InputField password = null!;

    public TextEditingTests()
    {
        test.AddScreen("Main", _ =>
        {
            var root = Full(new View("Root") { Background = Color.White });
            field = root.Add(At(new InputField("Field"), 40, 40, 640, 100));
            digits = root.Add(At(new InputField("Digits") { ContentType = InputContentType.IntegerNumber, CharacterLimit = 4 }, 40, 200, 640, 100));
            password = root.Add(At(new InputField("Password") { ContentType = InputContentType.Password }, 40, 360, 640, 100));
            field.OnValueChanged(changes.Add);
            digits.OnValueChanged(changes.Add);
            return root;
        });
        test.Host.Screens.Open("Main");
        test.Advance(0.1);
    }

    private MemoryClipboard Clipboard => (MemoryClipboard)test.Host.Clipboard;

    /// <summary>
    /// The caret starts at 5, after the typed text, so two ShiftLeft presses bring it to 3 with
    /// "lo" selected. A plain arrow over a selection does not step one character but goes to that
    /// end of it: after ShiftHome, Right gives 5 and Left gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.ShiftLeft, Key.ShiftLeft }, "lo", 3)]
    [InlineData(new[] { Key.ShiftHome }, "hello", 0)]
    [InlineData(new[] { Key.Home, Key.ShiftRight, Key.ShiftEnd }, "hello", 5)]
    [InlineData(new[] { Key.ShiftHome, Key.Right }, "", 5)]
    [InlineData(new[] { Key.ShiftHome, Key.Left }, "", 0)]
    [InlineData(new[] { Key.Left, Key.SelectAll }, "hello", 5)]
    public void Shift_with_the_arrows_home_and_end_selects_and_a_plain_arrow_collapses(Key[] keys, string selected, int caret)
    {
        Enter(field, "hello");
        foreach (var key in keys) test.Host.Input.KeyDown(key);

        Assert.Equal(selected, field.SelectedText);
        Assert.Equal(caret, field.CaretPosition);
    }

    [Fact]
    public void Typing_over_a_selection_is_one_deletion_then_the_typed_characters()
    {
        Enter(field, "12345");
        // Drops the changes made by entering the text, so only those of the replacement are
        // compared.
        changes.Clear();
        test.Host.Input.KeyDown(Key.SelectAll);
        foreach (var c in "98") test.Host.Input.Character(c);

        Assert.Equal("98", field.Text);
        // The first typed character causes two changes, the emptied text and then "9"; the second
        // causes one.
        Assert.Equal(["", "9", "98"], changes);
    }

    [Fact]
    public void Over_a_selection_the_filter_and_the_limit_judge_the_text_that_remains()
    {
        Enter(digits, "1234");
        // Left moves the caret from 4 to 3, and the two ShiftLeft presses take it to 1, which
        // selects "23".
        test.Host.Input.KeyDown(Key.Left);
        test.Host.Input.KeyDown(Key.ShiftLeft);
        test.Host.Input.KeyDown(Key.ShiftLeft);
        test.Host.Input.Character('x'); // refused by the filter: the selection stays
        Assert.Equal("23", digits.SelectedText);

        // The field is at its limit of four, but the selection is not counted: "14" remains, which
        // leaves room for 9 and then 8 between its digits.
        test.Host.Input.Character('9');
        test.Host.Input.Character('8');
        Assert.Equal("1984", digits.Text);
        test.Host.Input.KeyDown(Key.SelectAll);
        test.Host.Input.Character('-'); // a sign is taken at the start of what is left, which is nothing
        Assert.Equal("-", digits.Text);
    }

    [Fact]
    public void Deleting_a_selection_asks_the_hooks_as_a_backspace_and_a_refusal_keeps_text_and_selection()
    {
        var refuse = true;
        // Returning '\0' refuses a character. Only the backspace character is refused, so "hello"
        // can still be typed while refuse is true.
        field.AddCharacterHook((_, _, c) => refuse && c == InputField.BackspaceCharacter ? '\0' : c);
        Enter(field, "hello");
        test.Host.Input.KeyDown(Key.ShiftHome);

        test.Host.Input.KeyDown(Key.Backspace);
        Assert.Equal(("hello", "hello"), (field.Text, field.SelectedText));
        refuse = false;
        test.Host.Input.KeyDown(Key.Delete);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Copy_and_cut_take_the_selection_to_the_clipboard_but_never_from_a_password()
    {
        Enter(password, "s3cret");
        test.Host.Input.KeyDown(Key.SelectAll);
        test.Host.Input.KeyDown(Key.Copy);
        test.Host.Input.KeyDown(Key.Cut);
        // The clipboard is still empty after both keys, and the refused cut leaves the password
        // whole.
        Assert.Equal(("", "s3cret"), (Clipboard.GetText(), password.Text));

        Enter(field, "pay 500 now");
        // Index 5 lies inside "500", which covers 4 to 6. The word is taken without its spaces, so
        // the cut leaves two of them in a row.
        field.SelectWord(5);
        test.Host.Input.KeyDown(Key.Copy);
        Assert.Equal("500", Clipboard.GetText());
        test.Host.Input.KeyDown(Key.Cut);
        Assert.Equal(("500", "pay  now"), (Clipboard.GetText(), field.Text));
    }

    [Fact]
    public void A_paste_replaces_the_selection_key_by_key_through_the_filter_and_the_limit()
    {
        Enter(digits, "1200");
        test.Host.Input.KeyDown(Key.ShiftLeft);
        test.Host.Input.KeyDown(Key.ShiftLeft);
        // With "00" selected, "12" remains and two places are free. The letters, spaces and line
        // break are filtered out, 3 and 4 fill the places, and 5 is over the limit.
        Clipboard.SetText("ab 3\n4 5");

        test.Host.Input.KeyDown(Key.Paste);

        Assert.Equal("1234", digits.Text);
    }

    [Fact]
    public void A_tap_puts_the_caret_where_it_lands_and_a_double_tap_selects_the_word()
    {
        Enter(field, "hello big world");
        var inner = FieldGeometry.Inner(field);
        // Gives the screen x of the gap before a character: the field's inner left edge plus the
        // width of the text ahead of it.
        float X(int index) => inner.X + FieldGeometry.OffsetOf(field, index, (t, s) => test.Host.TextMetrics.Width(t, s, false));
        var y = field.Bounds.Y + 50;

        // One unit left of gap 7 is still nearest to that gap, so the caret snaps to 7 and not
        // back to 6.
        Touch(new Vector2(X(7) - 1, y), clicks: 1);
        Assert.Equal((7, ""), (field.CaretPosition, field.SelectedText));
        // Gap 8 is inside "big", which covers 6 to 8.
        Touch(new Vector2(X(8), y), clicks: 2);
        Assert.Equal("big", field.SelectedText);
        // A tap beyond the end of the text puts the caret after its last character, at 15.
        Touch(new Vector2(field.Bounds.Right - 5, y), clicks: 1);
        Assert.Equal(15, field.CaretPosition);
    }

    [Fact]
    public void A_sideways_drag_in_a_field_selects_from_where_it_began_to_the_pointer_and_a_vertical_one_does_not()
    {
        // Set directly, without focusing the field, so the drag itself has to bring the focus
        // checked below.
        field.Text = "hello big world";
        var inner = FieldGeometry.Inner(field);
        float X(int index) => inner.X + FieldGeometry.OffsetOf(field, index, (t, s) => test.Host.TextMetrics.Width(t, s, false));
        var y = field.Bounds.Y + 50;

        test.Host.Input.PointerDown(new Vector2(X(6), y));
        test.Host.Input.PointerMove(new Vector2(X(9), y + 4));
        Assert.Equal((true, "big"), (field.IsFocused, field.SelectedText));
        // The start of the drag stays fixed at 6 when the pointer turns back past it, so the
        // selection becomes 2 to 6 and the caret follows the pointer to 2.
        test.Host.Input.PointerMove(new Vector2(X(2), y));
        test.Host.Input.PointerUp(new Vector2(X(2), y));
        Assert.Equal(("llo ", 2), (field.SelectedText, field.CaretPosition));

        // Clears the selection left by the first drag; otherwise the last check could not tell
        // whether the vertical drag selected anything.
        Touch(new Vector2(X(1), y), clicks: 1);
        test.Host.Input.PointerDown(new Vector2(X(1), y));
        test.Host.Input.PointerMove(new Vector2(X(3), y + 40));
        test.Host.Input.PointerUp(new Vector2(X(3), y + 40));
        Assert.Equal("", field.SelectedText);
    }

    [Fact]
    public void A_double_tap_in_a_password_selects_it_all()
    {
        Enter(password, "two words");
        Touch(Centre(password), clicks: 2);

        // All nine characters are selected, the space included, where a plain field would select a
        // single word.
        Assert.Equal((0, 9), (password.SelectionStart, password.SelectionEnd));
    }

    /// <summary>
    /// Focuses the field first, since characters go to the focused one. Typing them singly puts
    /// them through the filter, limit and hooks, and leaves the caret at the end.
    /// </summary>
    private void Enter(InputField target, string text)
    {
        target.ActivateInputField();
        foreach (var c in text) test.Host.Input.Character(c);
    }

    /// <summary>
    /// The click count travels with the release, so a single press and release with a count of 2
    /// acts as a double tap.
    /// </summary>
    private void Touch(Vector2 point, int clicks)
    {
        test.Host.Input.PointerDown(point);
        test.Host.Input.PointerUp(point, clicks);
    }
}
