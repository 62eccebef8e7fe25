namespace Service.Replies;

/// <summary>Reply of "notifications.php": the notifications after the id asked for, newest first, and the counters.</summary>
internal sealed record NotificationsReply(int status, string message, int unread, int results, List<NotificationItem> notifications);
