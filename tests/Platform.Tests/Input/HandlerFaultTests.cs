/*
 * Builds one screen whose controls each throw from a different kind of handler, then drives them
 * through the host's input. Every case sends one input, runs a frame and expects a single logged
 * error. It then types into another field to show that input still works.
 */
using Platform.Diagnostics;
using Platform.Input;
using Platform.Screens;
using Platform.Views;
using static Platform.Tests.Input.Fixture;

namespace Platform.Tests.Input;

/// <summary>A handler that throws is logged with its stack, and the app takes the next input and frame as if nothing happened.</summary>
public sealed class HandlerFaultTests
{
    private readonly TestHost test = new();
    private readonly List<string> ran = [];

    public HandlerFaultTests()
    {
        test.AddScreen("Main", _ =>
        {
            var root = Full(new View("Root") { Background = Color.White });
            var button = root.Add(Row(new Button("Button"), 0));
            button.OnClick(() => throw new InvalidOperationException("button handler"));
            root.Add(Row(new Toggle("Toggle"), 1)).OnValueChanged(_ => throw new ArgumentOutOfRangeException(nameof(Toggle), "toggle handler"));
            var changed = root.Add(Row(new InputField("Changed"), 2));
            changed.OnValueChanged(_ => throw new IndexOutOfRangeException("value-changed handler"));
            var hooked = root.Add(Row(new InputField("Hooked"), 3));
            // The hook throws while it judges a character, before the field could report a changed
            // value.
            hooked.AddCharacterHook((_, _, _) => throw new FormatException("per-character hook"));
            var form = root.Add(Row(new View("Form"), 4));
            var entry = form.Add(Full(new InputField("Entry")));
            // The button lies outside the form in the view tree, on row 5 at y = 620; being the
            // form's MainButton is what ties Enter in Entry to it.
            form.MainButton = root.Add(Row(new Button("Main"), 5));
            form.MainButton.OnClick(() => throw new NullReferenceException("key handler"));
            root.AddController(new BackKeyWatcher(ran));
            return root;
        });
        // The screen is opened and given a frame before any test looks up a view's bounds to tap.
        test.Host.Screens.Open("Main");
        test.Advance(0.1);
    }

    /// <summary>
    /// Each case pairs a part of the exception's message with the input that raises it, so the log
    /// can be matched to the right handler.
    /// </summary>
    public static TheoryData<string, Action<HandlerFaultTests>> Inputs => new()
    {
        { "button handler", t => t.Tap("Button") },
        { "toggle handler", t => t.Tap("Toggle") },
        { "value-changed handler", t => t.TypeInto("Changed", 'x') },
        { "per-character hook", t => t.TypeInto("Hooked", 'x') },
        { "key handler", t => { t.TypeInto("Entry", '1'); t.test.Host.Input.KeyDown(Key.Enter); } },
        { "back key handler", t => { t.test.Host.Input.KeyDown(Key.Back); t.test.Advance(0.05); } },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_throwing_handler_is_logged_with_its_stack_and_the_app_goes_on(string what, Action<HandlerFaultTests> input)
    {
        input(this);
        // Runs the controllers once more; a fault that repeated on the next frame would log a
        // second error and fail the check below.
        test.Advance(0.1);

        var error = Assert.Single(test.Log.Messages(LogLevel.Error));
        // Looked for inside the entry, since the log adds the stack and some exceptions add the
        // parameter's name to the message.
        Assert.Contains(what, error);
        // Frames of a .NET stack trace begin with "at", so this tells a full trace from a bare
        // message.
        Assert.Contains(" at ", error);
        TypeInto("Entry", '7');
        test.Advance(0.1);
        // Only the last character is compared, because the Enter case has already typed a 1 into
        // this field.
        Assert.Equal("7", ((InputField)test.Screen.FindView("Entry")!).Text[^1..]);
    }

    private void Tap(string name)
    {
        var centre = Centre(test.Screen.FindView(name)!);
        test.Host.Input.PointerDown(centre);
        test.Host.Input.PointerUp(centre);
    }

    /// <summary>
    /// The field takes focus first, as typed characters go to the focused field.
    /// </summary>
    private void TypeInto(string name, char c)
    {
        ((InputField)test.Screen.FindView(name)!).ActivateInputField();
        test.Host.Input.Character(c);
    }

    // One control a row, 120 units apart, from the top of the canvas.
    private static T Row<T>(T view, int row) where T : View => At(view, 160, 20 + row * 120, 400, 100);

    /// <summary>
    /// Throws from the frame update, not from an input event, so the back key case needs a frame to
    /// run before anything is logged.
    /// </summary>
    private sealed class BackKeyWatcher(List<string> ran) : Controller
    {
        protected override void Update()
        {
            if (Host.Input.BackPressed) throw new KeyNotFoundException("back key handler");
            ran.Add("update");
        }
    }
}
