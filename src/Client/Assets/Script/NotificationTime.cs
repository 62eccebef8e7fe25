using System.Globalization;
using Platform.Text;

namespace Client;

/// <summary>When a notification happened, as a player reads it: "Today 14:05", "Yesterday 09:30", "21 Dec 18:00".</summary>
internal static class NotificationTime
{
    public static string Describe(string time, DateTime now)
    {
        if (!LocalDateTime.TryParse(time, now, out var at)) return time;
        var clock = at.ToString("HH:mm", CultureInfo.InvariantCulture);
        if (at.Date == now.Date) return "Today " + clock;
        if (at.Date == now.Date.AddDays(-1)) return "Yesterday " + clock;
        return at.ToString("d MMM", CultureInfo.InvariantCulture) + " " + clock;
    }
}
