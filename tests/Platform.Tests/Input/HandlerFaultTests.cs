using System.Numerics;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Screens;
using Platform.Views;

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
            var button = root.Add(Box(new Button("Button"), 0));
            button.OnClick(() => throw new InvalidOperationException("button handler"));
            root.Add(Box(new Toggle("Toggle"), 1)).OnValueChanged(_ => throw new ArgumentOutOfRangeException(nameof(Toggle), "toggle handler"));
            var changed = root.Add(Box(new InputField("Changed"), 2));
            changed.OnValueChanged(_ => throw new IndexOutOfRangeException("value-changed handler"));
            var hooked = root.Add(Box(new InputField("Hooked"), 3));
            hooked.AddCharacterHook((_, _, _) => throw new FormatException("per-character hook"));
            var form = root.Add(Box(new View("Form"), 4));
            var entry = form.Add(Full(new InputField("Entry")));
            form.MainButton = root.Add(Box(new Button("Main"), 5));
            form.MainButton.OnClick(() => throw new NullReferenceException("key handler"));
            root.AddController(new BackKeyWatcher(ran));
            return root;
        });
        test.Host.Screens.Open("Main");
        test.Advance(0.1);
    }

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
        test.Advance(0.1);

        var error = Assert.Single(test.Log.Messages(LogLevel.Error));
        Assert.Contains(what, error);
        Assert.Contains(" at ", error);
        TypeInto("Entry", '7');
        test.Advance(0.1);
        Assert.Equal("7", ((InputField)test.Screen.FindView("Entry")!).Text[^1..]);
    }

    private void Tap(string name)
    {
        var view = test.Screen.FindView(name)!;
        var centre = new Vector2(view.Bounds.X + view.Bounds.Width / 2, view.Bounds.Y + view.Bounds.Height / 2);
        test.Host.Input.PointerDown(centre);
        test.Host.Input.PointerUp(centre);
    }

    private void TypeInto(string name, char c)
    {
        ((InputField)test.Screen.FindView(name)!).ActivateInputField();
        test.Host.Input.Character(c);
    }

    private static T Full<T>(T view) where T : View
    {
        view.Rect.AnchorMin = Vector2.Zero;
        view.Rect.AnchorMax = Vector2.One;
        view.Rect.SizeDelta = Vector2.Zero;
        return view;
    }

    // One control a row, 120 units high, from the top of the canvas.
    private static T Box<T>(T view, int row) where T : View
    {
        view.Rect.AnchorMin = view.Rect.AnchorMax = new Vector2(0.5f, 1);
        view.Rect.Pivot = new Vector2(0.5f, 1);
        view.Rect.SizeDelta = new Vector2(400, 100);
        view.Rect.AnchoredPosition = new Vector2(0, -20 - row * 120);
        return view;
    }

    private sealed class BackKeyWatcher(List<string> ran) : Controller
    {
        protected override void Update()
        {
            if (Host.Input.BackPressed) throw new KeyNotFoundException("back key handler");
            ran.Add("update");
        }
    }
}
