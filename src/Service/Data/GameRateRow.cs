namespace Service.Data;

/// <summary>What one rupee staked on a game type wins, in paise, for one kind of panna or (empty kind) for every number.</summary>
internal sealed record GameRateRow(int GameCode, string PannaKind, long PayoutPaise);
