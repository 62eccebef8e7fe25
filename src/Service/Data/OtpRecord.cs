using Service.Domain;

namespace Service.Data;

/// <summary>One issued one-time password and, for a registration, the account it will create.</summary>
internal sealed record OtpRecord(
    string HandleDigest,
    OtpPurpose Purpose,
    string Mobile,
    string CodeDigest,
    long ExpiresMs,
    int Attempts,
    bool Spent,
    string? PendingName,
    string? PendingEmail,
    PasswordHash? PendingPassword);
