namespace Service.Domain;

/// <summary>One line of a slip: whole points staked on one number.</summary>
internal sealed record BetLine(long Value, long Index);
