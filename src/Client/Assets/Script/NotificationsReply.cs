namespace Client;

/// <summary>Reply of "notifications.php": the notifications after the id asked for, newest first, and the counters.</summary>
public sealed class NotificationsReply
{
    public int status;
    public string message = "";

    /// <summary>How many of the player's notifications are unread, all of them, not only those in this reply.</summary>
    public int unread;

    /// <summary>Changes whenever any market's result is declared: the market list is worth asking again.</summary>
    public int results;

    public NotificationItem[]? notifications;
}
