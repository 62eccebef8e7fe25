using Service.Data;

namespace Service.Endpoints;

/// <summary>Runs a request for the player a session token signs in, or refuses it.</summary>
internal static class SignedIn
{
    public static object Run(ServiceContext context, string? token, Func<string, object> refuse,
        Func<DbSession, Player, object> act)
    {
        using var db = context.Store.Read();
        return Find(db, token, context) switch
        {
            null => refuse(Texts.SignInAgain),
            { BlockedReason: { } reason } => refuse(Texts.Blocked(reason)),
            var player => act(db, player),
        };
    }

    /// <summary>
    /// As <see cref="Run"/> for handlers that wait on a write. The read connection goes back to the pool before the
    /// handler runs, so requests queued for the writers do not hold connections that reads need.
    /// </summary>
    public static async Task<object> RunAsync(ServiceContext context, string? token, Func<string, object> refuse,
        Func<Player, Task<object>> act)
    {
        Player? player;
        using (var db = context.Store.Read())
        {
            player = Find(db, token, context);
        }
        return player switch
        {
            null => refuse(Texts.SignInAgain),
            { BlockedReason: { } reason } => refuse(Texts.Blocked(reason)),
            _ => await act(player),
        };
    }

    /// <summary>Re-reads the player inside a write, so the balances checked are the ones this transaction changes.</summary>
    public static Player Fresh(DbSession db, Player player) =>
        Players.Find(db, player.Id) ?? throw new InvalidOperationException("The player disappeared.");

    private static Player? Find(DbSession db, string? token, ServiceContext context) =>
        Sessions.Resolve(db, token, context.Clock) is { } id ? Players.Find(db, id) : null;
}
