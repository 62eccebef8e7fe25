namespace Service.Replies;

/// <summary>One notification: <c>read</c> is 1 once the player has seen it.</summary>
internal sealed record NotificationItem(long id, string time, string text, string kind, int read);
