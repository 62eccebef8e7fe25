using Platform.Input;
using Platform.Screens;
using Platform.Views;

namespace Desktop.Scripting;

/// <summary>Finds the views a script names, the way a player sees them.</summary>
public static class ViewLookup
{
    /// <summary>
    /// The view at <paramref name="path"/>: the first step is searched on the whole screen, its root included, each
    /// later name among the descendants of the step before, and a number picks a direct child.
    /// </summary>
    public static View Resolve(Screen screen, string path)
    {
        var root = screen.Root;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var found = first == root.Name && first.Length > 0
            ? (slash < 0 ? root : root.FindPath(path[(slash + 1)..]))
            : root.FindPath(path);
        return found ?? throw new ScriptFailure($"expected a view '{path}' on the {screen.Name} screen, got none");
    }

    /// <summary>The view itself when it is a <typeparamref name="T"/>, else the first shown one in its subtree.</summary>
    public static T? OfKind<T>(View view) where T : View => view as T ?? ShownBelow<T>(view).FirstOrDefault();

    /// <summary>Views of a kind under <paramref name="view"/> (itself first), skipping subtrees hidden below it.</summary>
    public static IEnumerable<T> ShownBelow<T>(View view, bool includeSelf = false) where T : View
    {
        if (includeSelf && view is T self) yield return self;
        foreach (var child in view.Children.Where(c => c.IsShown))
        {
            foreach (var found in ShownBelow<T>(child, includeSelf: true)) yield return found;
        }
    }

    /// <summary>The labels of the subtree in hierarchy order with the view itself first; shown ones only.</summary>
    public static List<Label> Labels(View view) => ShownBelow<Label>(view, includeSelf: true).ToList();

    public static string KindOf(View view) => ViewKind.Of(view);

    public static bool? Interactable(View view) => view switch
    {
        Button b => b.Interactable,
        Toggle t => t.Interactable,
        InputField f => f.Interactable,
        _ => null,
    };

    public static string? TextOf(View view) => view switch
    {
        InputField f => f.Text,
        Label l => l.Text,
        Toggle t => t.IsOn ? "on" : "off",
        _ => null,
    };
}
