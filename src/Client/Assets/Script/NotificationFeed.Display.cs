using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

public sealed partial class NotificationFeed
{
    private int toastsShown;

    /// <summary>The bell's count, more than nine as "9+"; no badge at all with nothing unread.</summary>
    public static string CountText(int unread) => unread > 9 ? "9+" : Numbers.Format(unread);

    private void Redraw()
    {
        BellCount.Text = CountText(Unread);
        BellCount.SetActive(Unread > 0);
        NotificationEmpty.SetActive(items.Count == 0);
        // Rebuilt, never patched: label 0 the time, label 1 the text; the mark shows an unread one.
        var now = Host.Clock.LocalNow;
        HistoryRows.Clear(NotificationContainer);
        foreach (var item in items)
        {
            var row = NotificationContainer.Add(NotificationPerfab.Clone());
            var labels = row.GetLabels();
            labels[0].Text = NotificationTime.Describe(item.time, now);
            labels[1].Text = item.text;
            row.Find("UnreadMark")?.SetActive(item.read == 0);
        }
    }

    /// <summary>The newest of what just came as a toast, and on the desktop while the window is in the background.</summary>
    private void Announce(List<NotificationItem> news)
    {
        var text = news.Count == 1 ? news[0].text : news[0].text + $" (+{news.Count - 1} more)";
        NotificationToastText.Text = text;
        NotificationToast.Show();
        StartTask(HideToast(++toastsShown));
        if (!Host.WindowFocus.HasFocus) Host.Notifier.Notify("Matka", text);
    }

    private IEnumerator<Wait?> HideToast(int toast)
    {
        yield return Wait.Seconds(ToastSeconds);
        // A later toast keeps its own time.
        if (toast == toastsShown) NotificationToast.Hide();
    }
}
