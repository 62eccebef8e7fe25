namespace Client;

/// <summary>
/// What the money requests (deposit, withdrawal, bank and UPI saves, unclear transfer) have in common besides their
/// exchange: the lobby message that gives the player the service's answer.
/// </summary>
internal static class FundsRequest
{
    /// <summary>
    /// Shows the service's answer: an accepted one for 3 seconds, once <paramref name="accepted"/> has applied it; a
    /// refused one for 1 second, and nothing changes. Returns whether the service accepted.
    /// </summary>
    public static bool Answer(int status, string message, Action? accepted = null)
    {
        if (status != 1)
        {
            UserDataManager.ErrorView(message, 1);
            return false;
        }
        accepted?.Invoke();
        UserDataManager.ErrorView(message, 3, success: true);
        return true;
    }
}
