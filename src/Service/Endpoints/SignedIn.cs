using Service.Data;

namespace Service.Endpoints;

/// <summary>Runs a request for the player a session token signs in, or refuses it.</summary>
internal static class SignedIn
{
    public static object Run(ServiceContext context, string? token, Func<string, object> refuse,
        Func<DbSession, Player, object> act)
    {
        using var db = context.Database.Open();
        var playerId = Sessions.Resolve(db, token, context.Clock);
        var player = playerId is { } id ? Players.Find(db, id) : null;
        return player is null ? refuse(Texts.SignInAgain) : act(db, player);
    }

    /// <summary>Re-reads the player after the write lock is held, so balances cannot change underneath.</summary>
    public static Player Lock(DbSession db, Player player)
    {
        db.BeginImmediate();
        return Players.Find(db, player.Id) ?? throw new InvalidOperationException("The player disappeared.");
    }
}
