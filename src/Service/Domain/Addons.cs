namespace Service.Domain;

/// <summary>
/// What this service offers beyond the endpoints every service of its kind has, announced in the profile of every
/// sign-in (the key <c>addons</c>), so a client asks for them only where they are.
/// </summary>
internal static class Addons
{
    public const string Notifications = "notifications";
    public const string GameRates = "gamerates";
    public const string Referral = "referral";
    public const string LiveResults = "liveresults";

    public static readonly string Announced = string.Join(",", Notifications, GameRates, Referral, LiveResults);
}
