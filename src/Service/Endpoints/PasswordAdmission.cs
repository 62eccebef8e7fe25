namespace Service.Endpoints;

/// <summary>
/// A password try counted before the password is compared: refused (with the text why), or let through, from an
/// address the number knows or not, and with the lock it starts should the password turn out wrong.
/// </summary>
internal sealed record PasswordAdmission(string? Refusal, bool FromKnownAddress, long? LockedUntilIfWrong);
