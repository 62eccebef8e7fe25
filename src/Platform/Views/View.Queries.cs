using System.Globalization;

namespace Platform.Views;

public partial class View
{
    /// <summary>This view and its descendants, depth-first in child order, the view itself first.</summary>
    public IEnumerable<View> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToList())
        {
            foreach (var view in child.SelfAndDescendants()) yield return view;
        }
    }

    /// <summary>
    /// The views of kind <typeparamref name="T"/> in this subtree, depth-first in child order with this view first.
    /// Hidden views (and everything under them) are skipped unless <paramref name="includeHidden"/>.
    /// </summary>
    public List<T> GetAll<T>(bool includeHidden = false) where T : View
    {
        var found = new List<T>();
        Collect(this, found, includeHidden);
        return found;

        static void Collect(View view, List<T> found, bool includeHidden)
        {
            if (!includeHidden && !view.shown) return;
            if (view is T match) found.Add(match);
            foreach (var child in view.children) Collect(child, found, includeHidden);
        }
    }

    /// <summary>The shown labels of this subtree in hierarchy order: the order rows address their fields by.</summary>
    public List<Label> GetLabels() => GetAll<Label>();

    /// <summary>The shown images of this subtree in hierarchy order.</summary>
    public List<ImageView> GetImages() => GetAll<ImageView>();

    /// <summary>The first descendant named <paramref name="name"/> in hierarchy order (this view excluded), hidden ones included.</summary>
    public View? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.Find(name) is { } found) return found;
        }
        return null;
    }

    public T? Find<T>(string name) where T : View => Find(name) as T;

    /// <summary>
    /// Follows a path of names and child indexes joined by '/': a name finds the first match among the descendants of
    /// the step before, a number picks the direct child at that position (hidden children counted).
    /// </summary>
    public View? FindPath(string path)
    {
        View? current = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (current is null) return null;
            if (int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                current = index < current.children.Count ? current.children[index] : null;
            else
                current = current.Find(step);
        }
        return current;
    }
}
