using Service.Domain;

namespace Service.Data;

/// <summary>What is known of an account when it is created; guests have no mobile number and no password.</summary>
internal sealed record NewPlayer(string? Mobile, string Name, string Email, PasswordHash? Password, bool IsGuest, long DepositPaise);
