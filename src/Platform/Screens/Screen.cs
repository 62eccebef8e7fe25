using Platform.Hosting;
using Platform.Views;

namespace Platform.Screens;

/// <summary>A loaded screen: the root of its view tree and the controllers on it.</summary>
public sealed class Screen
{
    private readonly List<Controller> controllers = [];
    private readonly List<View> pendingDestroy = [];
    // The controllers of the frame being run, kept so that an idle frame allocates nothing.
    private readonly List<Controller> frameControllers = [];
    private View? root;

    internal Screen(string name, AppHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public AppHost Host { get; }

    public View Root => root ?? throw new InvalidOperationException("The screen is still being built.");

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Controller> Controllers => controllers;

    /// <summary>The first live controller of kind <typeparamref name="T"/>, in the order they were added.</summary>
    public T? Find<T>() where T : Controller => controllers.OfType<T>().FirstOrDefault(c => c.IsLive);

    public View? FindView(string path) => Root.Name == path ? Root : Root.FindPath(path);

    internal void Build(IScreenLayout layout)
    {
        var built = layout.Build(this);
        built.OwnScreen = this;
        root = built;
        // The tree was built on no screen and counted on its own: to the host, all of it is new.
        Host.Changes.Touch();
        Adopt(built);
    }

    /// <summary>Registers the controllers of a subtree that joined the screen and wakes them.</summary>
    internal void Adopt(View subtree)
    {
        if (root is null || IsDestroyed) return;
        foreach (var view in subtree.SelfAndDescendants())
        {
            foreach (var controller in view.Controllers) Adopt(controller);
        }
    }

    internal void Adopt(Controller controller)
    {
        if (root is null || IsDestroyed || controllers.Contains(controller)) return;
        controllers.Add(controller);
        controller.AwakeNow();
    }

    internal void QueueDestroy(View view) => pendingDestroy.Add(view);

    /// <summary>Starts controllers whose views became visible, then updates the visible ones.</summary>
    internal void RunControllers()
    {
        frameControllers.AddRange(controllers);
        try
        {
            foreach (var controller in frameControllers)
            {
                if (IsDestroyed) return;
                if (!controller.IsLive || !controller.View.IsVisible) continue;
                if (!controller.IsStarted) controller.StartNow();
                else controller.UpdateNow();
            }
        }
        finally
        {
            frameControllers.Clear();
        }
    }

    internal void EndFrame()
    {
        if (pendingDestroy.Count > 0)
        {
            foreach (var view in pendingDestroy.ToList()) view.DetachNow();
            pendingDestroy.Clear();
        }
        controllers.RemoveAll(static c => c.IsDestroyed);
    }

    internal void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var controller in controllers.ToList()) controller.DestroyNow();
        IsDestroyed = true;
        controllers.Clear();
        pendingDestroy.Clear();
    }
}
