using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>
/// The player's notifications, where the service offers them: fetched when the lobby opens, when the window gets the
/// focus back and every 30 seconds; the bell shows the unread count, a new one shows as a toast (and on the desktop
/// while the window is in the background), and opening the panel marks them read on the service. Split over
/// NotificationFeed.*.cs by concern.
/// </summary>
public sealed partial class NotificationFeed : Controller
{
    public const double PollSeconds = 30;
    public const double ToastSeconds = 5;

    /// <summary>The most notifications the panel keeps; older ones stay on the service.</summary>
    public const int Kept = 50;

    public View NotificationBell = null!;
    public Label BellCount = null!;
    public View NotificationsPanel = null!;
    public View NotificationContainer = null!;
    public View NotificationPerfab = null!;
    public View NotificationEmpty = null!;
    public View NotificationToast = null!;
    public Label NotificationToastText = null!;

    // Newest first.
    private readonly List<NotificationItem> items = [];

    /// <summary>Raised when the bell comes into use, so the top bar can make room for it.</summary>
    public event Action? Offered;

    /// <summary>Raised when a result was declared somewhere: the market list is worth asking again.</summary>
    public event Action? ResultsChanged;

    public IReadOnlyList<NotificationItem> Items => items;

    /// <summary>Unread notifications on the service, as its last reply counted them.</summary>
    public int Unread { get; private set; }

    public bool IsOffered { get; private set; }

    protected override void Start()
    {
        if (!ServiceAddons.Offers(ServiceAddons.Notifications)) return;
        IsOffered = true;
        NotificationBell.Show();
        Offered?.Invoke();
        Host.WindowFocus.Regained += Fetch;
        Fetch();
        StartTask(Poll());
    }

    protected override void OnDestroy()
    {
        if (IsOffered) Host.WindowFocus.Regained -= Fetch;
    }

    /// <summary>Opens the panel, newest first, and marks everything in it read.</summary>
    public void OpenNotifications()
    {
        if (FindController<BackButtonHandler>() is { } stack) stack.OpenPanel(NotificationsPanel);
        else NotificationsPanel.Show();
        NotificationToast.Hide();
        MarkAllRead();
    }

    private IEnumerator<Wait?> Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            Fetch();
        }
    }
}
