using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Platform.Screens;

/// <summary>
/// Behaviour attached to a view of a screen. It is created with the screen (<see cref="Awake"/>), starts on the
/// first frame its view is visible (<see cref="Start"/>), is updated every frame while visible, and owns the tasks
/// and delayed calls it starts: when it is destroyed they stop, and a reply that arrives later is dropped.
/// </summary>
public abstract class Controller
{
    private View? view;

    /// <summary>The view the controller sits on.</summary>
    public View View => view ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a view.");

    public Screen Screen => View.Screen ?? throw new InvalidOperationException($"{GetType().Name} is not on a screen.");

    public AppHost Host => Screen.Host;

    public bool IsAwake { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Alive on the loaded screen: created and not yet destroyed.</summary>
    public bool IsLive => IsAwake && !IsDestroyed;

    protected ILog Log => Host.Log;

    protected ISettingsStore Settings => Host.Settings;

    protected Scheduler Scheduler => Host.Scheduler;

    /// <summary>The time step of the current frame.</summary>
    protected float DeltaTime => Host.Scheduler.DeltaTime;

    protected virtual void Awake() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnDestroy() { }

    /// <summary>Starts a cooperative task owned by this controller; it runs at once up to its first wait.</summary>
    public TaskHandle StartTask(IEnumerator<Wait?> routine)
    {
        if (IsDestroyed) return StoppedTask(routine);
        return Scheduler.Start(this, routine);
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>, unless the controller is destroyed first.</summary>
    public void Invoke(Action action, double seconds)
    {
        if (!IsDestroyed) Scheduler.AddDelayed(this, seconds, action);
    }

    /// <summary>The first live controller of kind <typeparamref name="T"/> on the loaded screen.</summary>
    protected T? FindController<T>() where T : Controller => Host.Screens.Current?.Find<T>();

    protected WebRequest PostForm(string url, WebForm form) => Host.Http.PostForm(url, form);

    protected WebRequest Get(string url) => Host.Http.Get(url);

    internal void Attach(View owner) => view = owner;

    internal void AwakeNow()
    {
        if (IsAwake || IsDestroyed) return;
        IsAwake = true;
        Awake();
    }

    internal void StartNow()
    {
        if (IsStarted || IsDestroyed) return;
        IsStarted = true;
        Start();
    }

    internal void UpdateNow()
    {
        if (!IsDestroyed) Update();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (view?.Screen is { } screen) screen.Host.Scheduler.CancelOwner(this);
        if (IsAwake) OnDestroy();
    }

    private TaskHandle StoppedTask(IEnumerator<Wait?> routine)
    {
        var handle = new TaskHandle(this, routine);
        handle.Stop();
        return handle;
    }
}
