namespace Client;

/// <summary>One notification of the feed: a result, a win, a deposit or withdrawal decided.</summary>
public sealed class NotificationItem
{
    /// <summary>Grows with every notification of the player; the feed is asked for those after the last one known.</summary>
    public int id;

    /// <summary>Local date-time text of the event.</summary>
    public string time = "";

    public string text = "";

    /// <summary>"result", "win", "deposit" or "withdrawal"; an unknown kind is shown like any other.</summary>
    public string kind = "";

    /// <summary>1 once the player has seen it (kept by the service), else 0.</summary>
    public int read;
}
