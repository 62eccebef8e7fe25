using Service.Data;

namespace Service.Admin;

/// <summary>Finding players and what they hold.</summary>
internal sealed partial class AdminOperations
{
    /// <summary>The most players one search lists; the operator narrows the text for more.</summary>
    public const int SearchLimit = 50;

    public Player? FindPlayer(string mobileOrId) => Read(db => PlayerNamed(db, mobileOrId));

    public (int Deposits, int Withdrawals, int Bids) Counts(long playerId) =>
        Read(db => (Deposits.Count(db, playerId), Withdrawals.Count(db, playerId), Bids.Count(db, playerId)));

    /// <summary>Players whose mobile number or name holds <paramref name="text"/> (every player when empty), newest first.</summary>
    public (List<PlayerSummary> Found, int Total) SearchPlayers(string text) =>
        Read(db => PlayerSearch.Find(db, text.Trim(), SearchLimit));
}
