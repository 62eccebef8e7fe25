/*
 * Carries a player's profile, balances, payout details and contact data in one flat reply. Members
 * left unset read as empty text or zero, not null. Unless a naming policy is set, System.Text.Json
 * takes the property names as keys, so respelling one changes the reply.
 */
namespace Service.Replies;

/// <summary>The profile every sign-in, the wallet refresh and the unclear transfer answer with.</summary>
internal sealed record AllResonseData
{
    /// <summary>
    /// LogScrubber finds this value by its key in JSON text, so a new name would need a matching
    /// pattern there.
    /// </summary>
    public string vertoken { get; init; } = "";
    public int status { get; init; }
    public string userid { get; init; } = "";
    public string name { get; init; } = "";
    public string mobile { get; init; } = "";
    public string image { get; init; } = "";
    public string email { get; init; } = "";
    public double wallet { get; init; }
    public double UnclearWallet { get; init; }
    public double winamoiunt { get; init; }
    public int withlimit { get; init; }
    public double Depostielimit { get; init; }
    public string promocode { get; init; } = "";
    public long whatapp { get; init; }
    public long adminmobile { get; init; }
    public string telegram { get; init; } = "";
    public int friends { get; init; }
    public string upiid { get; init; } = "";
    public string holderupi { get; init; } = "";
    public string account { get; init; } = "";
    public string holderbank { get; init; } = "";
    public string ifsccode { get; init; } = "";
    public string bankname { get; init; } = "";
    public string message { get; init; } = "";
    public string withdrawal_rules { get; init; } = "";

    /// <summary>What this service offers beyond the common endpoints, comma-separated.</summary>
    public string addons { get; init; } = "";
}
