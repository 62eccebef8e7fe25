namespace Service.Data;

/// <summary>Where a player's withdrawals go; empty texts mean not given yet.</summary>
internal sealed record PayoutDetails(
    string UpiId,
    string UpiHolder,
    string Account,
    string BankHolder,
    string Ifsc,
    string BankName);
