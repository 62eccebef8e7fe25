/*
 * Draws small view trees onto a surface that records its calls, then checks the kind, order,
 * colour, box or clip of what was drawn. The tests build a root from the shared fixture, place
 * views in canvas units and draw it, some with a frame state holding the time and the focused,
 * hovered and pressed views. Several colour tests compare contrast ratios rather than fixed
 * shades, so the style may change as long as the result stays readable. Expected text positions
 * come from the recording surface's own width measure.
 */
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class TreeRendererTests
{
    [Fact]
    public void DrawsChildrenInOrderAndSkipsHiddenSubtrees()
    {
        var root = TreeFixture.Root();
        var first = root.Add(new View("First") { Background = Color.Green }.At(0, 0, 100, 100));
        var hidden = first.Add(new View("Hidden") { Background = new Color(0, 0, 1) }.At(0, 0, 50, 50));
        // This label is not hidden itself; it must vanish because its parent is.
        hidden.Add(new Label("Inside", "never drawn").At(0, 0, 50, 50));
        hidden.Hide();
        root.Add(new View("Last") { Background = Color.Yellow }.At(50, 50, 100, 100));

        var surface = TreeFixture.Draw(root);

        // The page fill comes first, as a parent is painted before its children, and Hidden's blue
        // must be missing.
        Assert.Equal([TreeFixture.Page, Color.Green, Color.Yellow], surface.Calls.Where(c => c.Kind == "fill").Select(c => c.Color));
        Assert.Empty(surface.Texts);
    }

    [Fact]
    public void NestedScrollViewsClipToTheirIntersectionAndRestoreTheOuterClip()
    {
        var root = TreeFixture.Root();
        var outer = root.Add(new ScrollView("Outer").At(0, 100, 400, 400));
        outer.Content.At(0, 0, 400, 800);
        // The inner list reaches past the outer one's right edge: its clip is what both show.
        var inner = outer.Content.Add(new ScrollView("Inner").At(200, 100, 400, 100));
        inner.Content.At(0, 0, 400, 100);
        inner.Content.Add(new Label("InInner", "inner").At(0, 0, 400, 50));
        outer.Content.Add(new Label("AfterInner", "outer").At(0, 300, 400, 50));
        root.Add(new Label("Outside", "free").At(0, 600, 400, 50));

        var texts = TreeFixture.Draw(root).Texts.ToDictionary(c => c.Text, c => c.Clip);

        // Inner starts at (200, 200) on the canvas and would reach x = 600; outer ends at 400,
        // which leaves a width of 200.
        Assert.Equal(new RectF(200, 200, 200, 100), texts["inner"]);
        Assert.Equal(new RectF(0, 100, 400, 400), texts["outer"]);
        // This label comes after both lists, so a clip left in place would show here.
        Assert.Null(texts["free"]);
    }

    [Fact]
    public void ContentScrolledOutOfTheClipIsNotDrawn()
    {
        var root = TreeFixture.Root();
        var list = root.Add(new ScrollView("List").At(0, 0, 400, 200));
        list.Content.At(0, 0, 400, 1000);
        for (var i = 0; i < 10; i++) list.Content.Add(new Label("Row", "row " + i).At(0, i * 100, 400, 100));
        TreeFixture.Draw(root);
        list.Offset = 450;

        var drawn = TreeFixture.Draw(root).Texts.Select(c => c.Text);

        // The list shows its content from 450 to 650. Row 4 spans 400 to 500 and row 6 spans 600
        // to 700, so both are partly visible and must be drawn.
        Assert.Equal(["row 4", "row 5", "row 6"], drawn);
    }

    public static TheoryData<string, string, string> ButtonColours => new()
    {
        { "#3A1F8C", "#FFFFFF", "#F3F1F8" }, // primary
        { "#F5B800", "#1C1830", "#F3F1F8" }, // accent
        { "#FFFFFF", "#3A1F8C", "#F3F1F8" }, // outline
        { "#00000000", "#3A1F8C", "#FFFFFF" }, // text-only, on a card
    };

    [Theory, MemberData(nameof(ButtonColours))]
    public void ADisabledButtonSaysSoWithItsFaceWhileItsCaptionKeepsAReadableColour(string fill, string ink, string page)
    {
        // Builds the same button for either state, so a difference between the results comes only
        // from Interactable.
        RecordingSurface Draw(bool interactable)
        {
            var root = TreeFixture.Root();
            root.Background = Color.Hex(page);
            var button = root.Add(new Button("Go") { Color = Color.Hex(fill), Interactable = interactable }.At(0, 0, 300, 88));
            button.Add(new Label("GoText", "Login") { Color = Color.Hex(ink) }.Fill());
            return TreeFixture.Draw(root);
        }

        var enabled = Draw(interactable: true);
        var disabled = Draw(interactable: false);

        var text = Assert.Single(disabled.Texts);
        // Lays each fill drawn before the caption over the page colour, in order, to get the
        // colour actually seen behind the text. A transparent face needs this, as its own colour
        // says nothing about that.
        var face = disabled.Calls.Take(disabled.Calls.IndexOf(text)).Where(c => c.Kind == "fill")
            .Aggregate(Color.Hex(page), (under, call) => ColorMath.Over(call.Color, under));
        Assert.True(ColorMath.Contrast(text.Color, face) >= 4.5f, $"{text.Color} on {face}");
        // A readable caption is not enough: the fills must also differ from the enabled button's,
        // or the state would not show.
        Assert.NotEqual(enabled.Calls.Where(c => c.Kind == "fill").Select(c => c.Color), disabled.Calls.Where(c => c.Kind == "fill").Select(c => c.Color));
        // A caption the controller coloured keeps that colour wherever it still reads on the washed face.
        if (ColorMath.Contrast(Color.Hex(ink), face) >= 4.5f) Assert.Equal(Color.Hex(ink), text.Color);
    }

    [Fact]
    public void AButtonThatOnlyLooksDisabledIsDrawnExactlyAsADisabledOne()
    {
        // The state is set through a callback, so the buttons compared are otherwise identical.
        RecordingSurface Draw(Action<Button> state)
        {
            var root = TreeFixture.Root();
            var button = root.Add(new Button("Go") { Color = TreeFixture.Indigo, Border = Color.White }.At(0, 0, 300, 88));
            button.Add(new Label("GoText", "Withdraw") { Color = Color.White }.Fill());
            state(button);
            return TreeFixture.Draw(root);
        }

        var disabled = Draw(b => b.Interactable = false);
        var looksDisabled = Draw(b => b.LooksDisabled = true);

        Assert.Equal(disabled.Calls.Select(c => (c.Kind, c.Color)), looksDisabled.Calls.Select(c => (c.Kind, c.Color)));
        // Rules out a match that holds only because neither flag changes the drawing.
        Assert.NotEqual(Draw(_ => { }).Calls.Select(c => c.Color), looksDisabled.Calls.Select(c => c.Color));
    }

    [Fact]
    public void ARadioToggleDrawsARingAndADotWhereACheckboxDrawsABoxAndATick()
    {
        RecordingSurface Draw(ToggleMark mark, bool on)
        {
            var root = TreeFixture.Root();
            var toggle = root.Add(new Toggle("Pick") { Mark = mark, OnColor = TreeFixture.Indigo }.At(0, 0, 300, 88));
            toggle.SetIsOnWithoutNotify(on);
            return TreeFixture.Draw(root);
        }

        var radio = Draw(ToggleMark.Radio, on: true);
        Assert.DoesNotContain(radio.Calls, c => c.Kind == "line");
        // Fills and strokes are summed, so the ring may be drawn either way, but ring and dot
        // together must make two indigo calls.
        Assert.Equal(2, radio.Calls.Count(c => c.Kind == "fill" && c.Color == TreeFixture.Indigo) +
            radio.Calls.Count(c => c.Kind == "stroke" && c.Color == TreeFixture.Indigo));
        Assert.Contains(Draw(ToggleMark.Checkbox, on: true).Calls, c => c.Kind == "line");
        // When the toggle is off, nothing may take OnColor, the ring included.
        Assert.DoesNotContain(Draw(ToggleMark.Radio, on: false).Calls, c => c.Color == TreeFixture.Indigo);
    }

    [Fact]
    public void TheButtonUnderThePointerIsShadedAndMoreSoWhileHeld()
    {
        var root = TreeFixture.Root();
        var button = root.Add(new Button("Go") { Color = TreeFixture.Indigo }.At(0, 0, 300, 88));

        // The button is painted after the page, so the last fill is its face.
        Color FillWhen(FrameState state) => TreeFixture.Draw(root, state).Calls.Last(c => c.Kind == "fill").Color;

        var plain = FillWhen(default);
        var hovered = FillWhen(new FrameState(0, null, button, null));
        // A held button is also under the pointer, so it is passed as both hovered and pressed.
        var pressed = FillWhen(new FrameState(0, null, button, button));

        Assert.Equal(TreeFixture.Indigo, plain);
        // A colour's contrast with itself is 1, so a ratio above 1.05 means a real change of
        // shade.
        Assert.True(ColorMath.Contrast(hovered, plain) > 1.05f);
        Assert.True(ColorMath.Contrast(pressed, plain) > ColorMath.Contrast(hovered, plain));
    }

    [Fact]
    public void AnEmptyFieldShowsItsPlaceholderMutedButReadable()
    {
        var root = TreeFixture.Root();
        root.Add(new InputField("Mobile") { Placeholder = "Mobile number", TextColor = Color.Hex("#1C1830") }.At(0, 0, 400, 88));

        var text = Assert.Single(TreeFixture.Draw(root).Texts);

        Assert.Equal("Mobile number", text.Text);
        // The placeholder must differ from typed text, so that it is not taken for a value, and
        // still be readable on white.
        Assert.NotEqual(Color.Hex("#1C1830"), text.Color);
        Assert.True(ColorMath.Contrast(text.Color, Color.White) >= 4.5f);
    }

    [Fact]
    public void AMaskedFieldShowsADotPerCharacter()
    {
        var root = TreeFixture.Root();
        root.Add(new InputField("Password") { ContentType = InputContentType.Password, Text = "s3cret" }.At(0, 0, 400, 88));

        Assert.Equal("••••••", Assert.Single(TreeFixture.Draw(root).Texts).Text);
    }

    /// <summary>
    /// The cases fit a one-second cycle with the caret shown in its first half: 0.7 hides it and
    /// 1.1 shows it again.
    /// </summary>
    public static TheoryData<bool, double, bool> CaretCases => new()
    {
        { true, 0.2, true }, { true, 0.7, false }, { true, 1.1, true }, { false, 0.2, false },
    };

    [Theory, MemberData(nameof(CaretCases))]
    public void TheCaretBlinksOnlyInTheFocusedField(bool focused, double now, bool caretShown)
    {
        var root = TreeFixture.Root();
        var field = root.Add(new InputField("Name") { Text = "abc", FontSize = 20 }.At(0, 0, 400, 88));
        field.CaretPosition = 2;

        var surface = TreeFixture.Draw(root, new FrameState(now, focused ? field : null, null, null));

        var caret = surface.Calls.SingleOrDefault(c => c.Kind == "line");
        Assert.Equal(caretShown, caret is not null);
        // Text starts 20 in from the field's edge, so the caret after "ab" lies at 20 plus that
        // width, or at most one caret width further right.
        if (caret is not null) Assert.InRange(caret.Box.X - (20 + RecordingSurface.Width("ab", 20)), 0, TreeFixture.Style.CaretWidth);
        // The focus ring does not blink: at 0.7 the caret is gone but the ring is still expected.
        Assert.Equal(focused, surface.Calls.Any(c => c.Kind == "stroke" && c.Color == TreeFixture.FocusRing));
    }

    [Fact]
    public void ALongTextSlidesLeftToKeepTheCaretInsideTheField()
    {
        var root = TreeFixture.Root();
        var field = root.Add(new InputField("Name") { Text = new string('x', 60), FontSize = 20 }.At(0, 0, 200, 88));

        var surface = TreeFixture.Draw(root, new FrameState(0, field, null, null));

        var caret = surface.Calls.Single(c => c.Kind == "line");
        var text = surface.Texts.Single();
        // The field is 200 wide with 20 of padding at each side, so 20 to 180 is its visible part.
        Assert.InRange(caret.Box.X, 20, 180);
        // A start left of the padding shows that the text moved, while the clip stays at the
        // padding and cuts it.
        Assert.True(text.Box.X < 20);
        Assert.Equal(new RectF(20, 0, 160, 88), text.Clip);
    }

    [Fact]
    public void TheSelectionIsABandBehindTheSelectedCharactersOnlyInTheFocusedField()
    {
        var root = TreeFixture.Root();
        var field = root.Add(new InputField("Name") { Text = "hello world", FontSize = 20 }.At(0, 0, 400, 88));
        // Index 8 is the 'r' of "world", so the selection covers characters 6 to 10.
        field.SelectWord(8);

        var focused = TreeFixture.Draw(root, new FrameState(0, field, null, null));
        var unfocused = TreeFixture.Draw(root, new FrameState(0, null, null, null));

        var band = focused.Calls.Single(c => c.Kind == "fill" && c.Color == TreeFixture.Style.Selection);
        // The band starts after the six characters of "hello " and is as high as the font size,
        // centred at (88 - 20) / 2 = 34.
        Assert.Equal(new RectF(20 + RecordingSurface.Width("hello ", 20), 34, RecordingSurface.Width("world", 20), 20), band.Box);
        Assert.DoesNotContain(unfocused.Calls, c => c.Color == TreeFixture.Style.Selection);
    }

    [Fact]
    public void ATapOnASlidTextLandsOnTheCharacterDrawnUnderIt()
    {
        var root = TreeFixture.Root();
        var field = root.Add(new InputField("Name") { Text = "abcdefghijklmnopqrstuvwxyz", FontSize = 20 }.At(0, 0, 200, 88));
        var surface = TreeFixture.Draw(root, new FrameState(0, field, null, null));
        // Takes the position the text was really drawn at, so the tap is placed against the slid
        // text.
        var drawn = surface.Texts.Single().Box.X;

        // Just right of where the 'w' (index 22) begins on screen.
        var x = drawn + RecordingSurface.Width("abcdefghijklmnopqrstuv", 20) + 2;
        // The hit test gets the surface's own width measure, since another one would place the
        // characters elsewhere than they were drawn.
        var index = Platform.Input.FieldGeometry.IndexAt(field, x, focused: true, RecordingSurface.Width);

        // Guards the setup: with no slide, a hit test that ignored sliding would pass too.
        Assert.True(drawn < 20, "the text is slid left");
        Assert.Equal(22, index);
    }

    [Fact]
    public void APictureKeepsItsProportionsAndTurnsAboutItsCentre()
    {
        var root = TreeFixture.Root();
        var image = root.Add(new ImageView("Banner", Picture.FromRgba(2, 1, new byte[8])).At(0, 0, 100, 100));
        image.Rect.Rotation = 30;

        var picture = TreeFixture.Draw(root).Calls.Single(c => c.Kind == "picture");

        // A 2 x 1 picture fitted to a width of 100 is 50 high, centred at y = (100 - 50) / 2 = 25.
        // The box is recorded unturned, with the angle beside it.
        Assert.Equal(new RectF(0, 25, 100, 50), picture.Box);
        Assert.Equal(30, picture.Degrees);
    }
}
