using System.Globalization;
using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Views;

namespace Desktop.Scripting;

/// <summary>
/// Runs a script against the live app, doing only what a player could: tap, type, press keys and wait, and read
/// what the screen shows. Exit code 0 when the script ran to its end, 1 at the first failed expectation or
/// impossible action, 2 for a malformed script.
/// </summary>
public sealed class ScriptRunner(AppHost host, IScriptClock clock, TextWriter output)
{
    public int Run(IEnumerable<string> lines)
    {
        List<ScriptCommand> commands;
        try
        {
            commands = ScriptParser.Parse(lines);
        }
        catch (ScriptSyntaxException error)
        {
            output.WriteLine(error.Message);
            return 2;
        }

        foreach (var command in commands)
        {
            try
            {
                // Once the app has quit nothing is left to act on or read; waiting for it to close is all that works.
                if (clock.Stopped && command.Verb != "wait") throw new ScriptFailure($"expected the app to be running for '{command.Verb}', got it quit");
                Execute(command);
            }
            catch (ScriptFailure failure)
            {
                output.WriteLine($"line {command.Line}: {failure.Message}");
                return 1;
            }
        }
        return 0;
    }

    private Platform.Screens.Screen Screen =>
        host.Screens.Current ?? throw new ScriptFailure("expected a screen, got none");

    private void Execute(ScriptCommand command)
    {
        var args = command.Args;
        switch (command.Verb)
        {
            case "wait": clock.Wait(double.Parse(args[0], CultureInfo.InvariantCulture)); break;
            case "tap": Tap(args[0]); break;
            case "where": Where(args[0]); break;
            case "type": Type(args[0], args[1]); break;
            case "set": Set(args[0], args[1]); break;
            case "key": Key(args[0]); break;
            case "expect-text": Expect(args[1], ReadText(Find(args[0]), args[0])); break;
            case "expect-label": Expect(args[2], LabelAt(args[0], int.Parse(args[1], CultureInfo.InvariantCulture))); break;
            case "expect-children":
                Expect(args[1], Numbers(Find(args[0]).Children.Count(c => c.IsShown)));
                break;
            case "expect-visible": Expect("visible", Find(args[0]).IsVisible ? "visible" : "hidden"); break;
            case "expect-hidden": Expect("hidden", Find(args[0]).IsVisible ? "visible" : "hidden"); break;
            case "expect-interactable": Expect(args[1], InteractableOf(args[0])); break;
            case "expect-screen": Expect(args[0], Screen.Name); break;
            case "print": Print(Find(args[0])); break;
            case "labels": PrintLabels(Find(args[0])); break;
            case "dump": Dump(args.Count > 0 ? Find(args[0]) : Screen.Root, 0); break;
            case "screenshot": clock.Screenshot(args[0]); break;
        }
    }

    private View Find(string path)
    {
        host.ResolveLayout();
        return ViewLookup.Resolve(Screen, path);
    }

    private void Tap(string path)
    {
        var view = Find(path);
        var target = view is Button or Toggle ? view : ViewLookup.ShownBelow<View>(view).FirstOrDefault(v => v is Button or Toggle);
        if (target is null) throw new ScriptFailure($"expected a button or toggle at '{path}', got {ViewLookup.KindOf(view)}");
        if (!target.IsVisible) throw new ScriptFailure($"expected '{path}' to be visible to tap it, got hidden");
        Touch(target, path);
    }

    /// <summary>
    /// Prints where a finger would land on the button, toggle or field at <paramref name="path"/>, the point a tap
    /// presses, in the window's coordinates: what a tool sending real input aims at.
    /// </summary>
    private void Where(string path)
    {
        var view = Find(path);
        var target = IsTouchable(view) ? view : ViewLookup.ShownBelow<View>(view).FirstOrDefault(IsTouchable);
        if (target is null) throw new ScriptFailure($"expected a button, toggle or input field at '{path}', got {ViewLookup.KindOf(view)}");
        if (!target.IsVisible) throw new ScriptFailure($"expected '{path}' to be visible to reach it, got hidden");
        var point = clock.ToWindow(Reach(target, path));
        output.WriteLine(FormattableString.Invariant($"{path} {MathF.Round(point.X)} {MathF.Round(point.Y)}"));
    }

    private static bool IsTouchable(View view) => view is Button or Toggle or InputField;

    /// <summary>A finger down and up on the view, where a player could reach it.</summary>
    private void Touch(View target, string path)
    {
        var point = Reach(target, path);
        host.Input.PointerDown(point);
        host.Input.PointerUp(point);
    }

    private Vector2 Reach(View target, string path)
    {
        try
        {
            return TouchPoint.Find(host, target);
        }
        catch (UnreachableViewException unreachable)
        {
            throw new ScriptFailure(unreachable.OutOfSight
                ? $"expected '{path}' to be on screen to reach it, got it out of sight"
                : $"expected '{path}' to be reachable by a touch, got it covered by {unreachable.Cover}");
        }
    }

    private InputField Field(string path, bool acting)
    {
        var view = Find(path);
        var field = ViewLookup.OfKind<InputField>(view)
                    ?? throw new ScriptFailure($"expected an input field at '{path}', got {ViewLookup.KindOf(view)}");
        if (acting && !field.IsVisible) throw new ScriptFailure($"expected '{path}' to be visible to type in it, got hidden");
        return field;
    }

    private void Type(string path, string text)
    {
        var field = Field(path, acting: true);
        if (!field.Interactable) return;
        Touch(field, path);
        // Characters go wherever the focus is, as on a keyboard: a field's hooks may move it on.
        foreach (var c in text) host.Input.Character(c);
    }

    private void Key(string key) => host.Input.KeyDown(ScriptKeys.Names[key]);

    private void Set(string path, string text)
    {
        var field = Field(path, acting: true);
        // A player can put text only into a field that takes it and that a finger reaches.
        if (!field.Interactable) return;
        Reach(field, path);
        host.Guard("a value-changed handler", () => field.Text = text);
    }

    private static string ReadText(View view, string path)
    {
        if (view is InputField or Label) return ViewLookup.TextOf(view)!;
        var found = (View?)ViewLookup.ShownBelow<InputField>(view).FirstOrDefault()
                    ?? ViewLookup.ShownBelow<Label>(view).FirstOrDefault();
        return found is null
            ? throw new ScriptFailure($"expected a label or input field at '{path}', got {ViewLookup.KindOf(view)}")
            : ViewLookup.TextOf(found)!;
    }

    private string LabelAt(string path, int index)
    {
        var labels = ViewLookup.Labels(Find(path));
        if (index >= labels.Count) throw new ScriptFailure($"expected a label {index} under '{path}', got {labels.Count} labels");
        return labels[index].Text;
    }

    private string InteractableOf(string path)
    {
        var view = Find(path);
        var widget = ViewLookup.Interactable(view) is not null
            ? view
            : ViewLookup.ShownBelow<View>(view).FirstOrDefault(v => ViewLookup.Interactable(v) is not null);
        return widget is null
            ? throw new ScriptFailure($"expected a button, toggle or input field at '{path}', got {ViewLookup.KindOf(view)}")
            : ViewLookup.Interactable(widget)!.Value ? "true" : "false";
    }

    private static void Expect(string expected, string actual)
    {
        if (expected != actual) throw new ScriptFailure($"expected {Quote(expected)}, got {Quote(actual)}");
    }

    private void Print(View view)
    {
        var interactable = ViewLookup.Interactable(view) is { } flag ? (flag ? "true" : "false") : "-";
        output.WriteLine($"{ViewLookup.KindOf(view)} visible={(view.IsVisible ? "true" : "false")} interactable={interactable} text={Quote(ViewLookup.TextOf(view) ?? "")}");
    }

    private void PrintLabels(View view)
    {
        var labels = ViewLookup.Labels(view);
        // "INDEX: text" as set, one label a line: a line break inside a text is written as \n.
        for (var i = 0; i < labels.Count; i++) output.WriteLine($"{i}: {labels[i].Text.Replace("\n", "\\n")}");
    }

    private void Dump(View view, int depth)
    {
        var text = ViewLookup.TextOf(view) is { } t ? " " + Quote(t) : "";
        var state = view.IsShown ? "" : " (hidden)";
        output.WriteLine($"{new string(' ', depth * 2)}{ViewLookup.KindOf(view)} {view.Name}{state}{text}");
        foreach (var child in view.Children) Dump(child, depth + 1);
    }

    private static string Numbers(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Quote(string text) =>
        "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";
}
