namespace Platform.Views;

public partial class View
{
    /// <summary>
    /// A deep copy of this subtree for a row template: properties, children and press handlers are copied; controllers
    /// are not. Handlers receive the view that was pressed, so a button in a copy acts on that copy.
    /// </summary>
    public View Clone()
    {
        var copy = CreateCopy();
        copy.CopyFrom(this);
        foreach (var child in children) copy.Add(child.Clone());
        return copy;
    }

    /// <summary>A new, empty instance of the same kind.</summary>
    protected virtual View CreateCopy() => new(Name);

    /// <summary>Copies this kind's own properties; overrides call the base first.</summary>
    protected virtual void CopyFrom(View source)
    {
        Name = source.Name;
        shown = source.shown;
        background = source.background;
        backgroundPicture = source.backgroundPicture;
        cornerRadius = source.cornerRadius;
        border = source.border;
        BlocksInput = source.BlocksInput;
        layout = source.layout?.Copy();
        Rect.CopyFrom(source.Rect);
    }
}
