namespace Client;

/// <summary>
/// What the service offers beyond the endpoints every service has, as it announces them in the profile of a sign-in
/// (the key <c>addons</c>, a comma-separated list). A service that announces nothing gets exactly the app it always
/// had: nothing here asks an endpoint it did not name.
/// </summary>
public static class ServiceAddons
{
    /// <summary>The feed "notifications.php": the bell, the notifications panel and the toasts.</summary>
    public const string Notifications = "notifications";

    /// <summary>The payout table "gamerates.php": the rates panel and the rate in the bet panels' headers.</summary>
    public const string GameRates = "gamerates";

    /// <summary>The promo code and friends count of the profile are meant to be shown: the referral card.</summary>
    public const string Referral = "referral";

    /// <summary>The market list may be asked again on its own when a session's time passes or a result comes.</summary>
    public const string LiveResults = "liveresults";

    private static HashSet<string> offered = [];

    public static bool Offers(string addon) => offered.Contains(addon);

    /// <summary>Takes the announcement of the latest sign-in; an absent or empty one offers nothing.</summary>
    public static void Take(string? announced) =>
        offered = (announced ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .ToHashSet(StringComparer.Ordinal);

    internal static void Reset() => offered = [];
}
