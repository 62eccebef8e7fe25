using Platform.Screens;

namespace Platform.Views;

/// <summary>
/// A node of the view tree: a name, ordered children, a shown flag and a layout rectangle. A plain view is a panel;
/// widgets derive from it. A view counts as visible only when it and all its parents are shown.
/// </summary>
public partial class View
{
    private readonly List<View> children = [];
    private readonly List<Controller> controllers = [];
    private bool shown = true;
    private Color background = Color.Clear;
    private Picture? backgroundPicture;
    private float cornerRadius;
    private Color border = Color.Clear;
    private LayoutGroup? layout;
    // The count of a tree on no screen, kept by its root.
    private ChangeTracker? detachedChanges;

    public View(string name = "")
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }

    public View? Parent { get; private set; }

    public IReadOnlyList<View> Children => children;

    public int ChildCount => children.Count;

    public RectTransform Rect { get; }

    /// <summary>Resolved rectangle on the canvas, set by the layout pass.</summary>
    public RectF Bounds { get; internal set; }

    /// <summary>Fill colour behind the view (clear by default).</summary>
    public Color Background { get => background; set => SetField(ref background, value); }

    /// <summary>Picture stretched over the view's rectangle, tinted by <see cref="Background"/> when set.</summary>
    public Picture? BackgroundPicture { get => backgroundPicture; set => SetField(ref backgroundPicture, value); }

    public float CornerRadius { get => cornerRadius; set => SetField(ref cornerRadius, value); }

    /// <summary>Colour of a thin outline; clear draws none.</summary>
    public Color Border { get => border; set => SetField(ref border, value); }

    /// <summary>Whether a tap on this view stops at it (panels with a fill do), rather than reaching what lies beneath.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Laid out by the parent's layout group when it has one; null leaves children where their rectangles put them.</summary>
    public LayoutGroup? Layout { get => layout; set => SetField(ref layout, value); }

    /// <summary>Button pressed by Enter while an input field inside this view has the focus, or while it is the topmost such view.</summary>
    public Button? MainButton { get; set; }

    /// <summary>Button pressed by the back key while this is the topmost shown view that has one.</summary>
    public Button? BackButton { get; set; }

    /// <summary>
    /// The control that closes this panel or popup. Escape presses it on the topmost shown view whose close control
    /// (this, else <see cref="BackButton"/>) a finger could reach; Escape never goes further than that.
    /// </summary>
    public Button? DismissButton { get; set; }

    /// <summary>The screen this view belongs to, once the tree is part of one.</summary>
    public Screen? Screen => Parent?.Screen ?? OwnScreen;

    internal Screen? OwnScreen { get; set; }

    /// <summary>
    /// The counter this view's changes move: its host's, once the tree is on a screen, else the one the tree's root
    /// keeps for it.
    /// </summary>
    public ChangeTracker Changes
    {
        get
        {
            var top = this;
            while (top.Parent is { } parent) top = parent;
            return top.OwnScreen?.Host.Changes ?? (top.detachedChanges ??= new ChangeTracker());
        }
    }

    public IReadOnlyList<Controller> Controllers => controllers;

    /// <summary>Set by <see cref="Destroy"/>; the view leaves its parent at the end of the frame.</summary>
    public bool IsDestroyPending { get; private set; }

    public bool IsShown => shown;

    public bool IsVisible => shown && (Parent?.IsVisible ?? true);

    public void SetActive(bool value)
    {
        if (shown == value) return;
        shown = value;
        MarkChanged();
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public View GetChild(int index) => children[index];

    public T Add<T>(T child) where T : View
    {
        if (child.Parent is { } previous)
        {
            previous.children.Remove(child);
            previous.MarkChanged();
        }
        child.Parent = this;
        children.Add(child);
        MarkChanged();
        if (Screen is { } screen) screen.Adopt(child);
        return child;
    }

    public void AddController(Controller controller)
    {
        controllers.Add(controller);
        controller.Attach(this);
        Screen?.Adopt(controller);
    }

    public T? GetController<T>() where T : Controller => controllers.OfType<T>().FirstOrDefault();

    /// <summary>Marks the view and everything under it for removal at the end of the frame; until then it stays in place.</summary>
    public void Destroy()
    {
        if (IsDestroyPending) return;
        IsDestroyPending = true;
        if (Screen is { } screen) screen.QueueDestroy(this);
        else DetachNow();
    }

    /// <summary>Removes the view from its parent at once and destroys the controllers of its subtree.</summary>
    internal void DetachNow()
    {
        foreach (var view in SelfAndDescendants())
        {
            foreach (var controller in view.controllers) controller.DestroyNow();
        }
        // The tree the view leaves is what changed; once out, the view counts on its own.
        var changes = Changes;
        Parent?.children.Remove(this);
        Parent = null;
        changes.Touch();
    }

    /// <summary>Moves the change count of the tree this view is in.</summary>
    protected internal void MarkChanged() => Changes.Touch();

    protected void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkChanged();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
