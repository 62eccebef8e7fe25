using Service.Data;

namespace Service.Admin;

/// <summary>A deposit or withdrawal waiting for the operator, with the player it is for.</summary>
internal sealed record PendingFunds(FundsRow Row, string Mobile, string Name);
