using System.Data.Common;
using Service.Domain;

namespace Service.Data;

/// <summary>
/// One-time passwords: single use, five minutes, five wrong tries. A new code for the same mobile number and
/// purpose voids the earlier one, so only the latest message works.
/// </summary>
internal static class Otps
{
    private const string Columns = """
        handle_digest, purpose, mobile, code_digest, expires_ms, attempts, spent,
        pending_name, pending_email, pending_hash, pending_salt, pending_iterations
        """;

    /// <summary>Stores a new code and returns the handle and the code to deliver.</summary>
    public static (string Handle, string Code) Issue(DbSession db, OtpPurpose purpose, string mobile,
        string? pendingName, string? pendingEmail, PasswordHash? pendingPassword, ServiceClock clock)
    {
        db.Execute("UPDATE otps SET spent = 1 WHERE mobile = @mobile AND purpose = @purpose AND spent = 0",
            ("@mobile", mobile), ("@purpose", (int)purpose));
        var handle = Secrets.NewToken();
        var code = Secrets.NewOtp();
        var handleDigest = Secrets.Digest(handle);
        db.Execute($"""
            INSERT INTO otps ({Columns})
            VALUES (@handle, @purpose, @mobile, @code, @expires, 0, 0, @name, @email, @hash, @salt, @iterations)
            """,
            ("@handle", handleDigest), ("@purpose", (int)purpose), ("@mobile", mobile),
            ("@code", CodeDigest(handleDigest, code)),
            ("@expires", clock.UtcMilliseconds + (long)Limits.OtpLifetime.TotalMilliseconds),
            ("@name", pendingName), ("@email", pendingEmail), ("@hash", pendingPassword?.Hash),
            ("@salt", pendingPassword?.Salt), ("@iterations", pendingPassword?.Iterations));
        return (handle, code);
    }

    public static OtpRecord? FindByHandle(DbSession db, string? handle, OtpPurpose purpose) =>
        string.IsNullOrEmpty(handle) || handle.Length > 128
            ? null
            : db.First($"SELECT {Columns} FROM otps WHERE handle_digest = @handle AND purpose = @purpose", Read,
                ("@handle", Secrets.Digest(handle)), ("@purpose", (int)purpose));

    /// <summary>The same code again, as it stands now (inside a later write).</summary>
    public static OtpRecord? FindByDigest(DbSession db, string handleDigest) =>
        db.First($"SELECT {Columns} FROM otps WHERE handle_digest = @handle", Read, ("@handle", handleDigest));

    public static OtpRecord? FindLatest(DbSession db, string mobile, OtpPurpose purpose) =>
        db.First($"SELECT {Columns} FROM otps WHERE mobile = @mobile AND purpose = @purpose AND spent = 0 ORDER BY expires_ms DESC LIMIT 1",
            Read, ("@mobile", mobile), ("@purpose", (int)purpose));

    /// <summary>
    /// Checks a typed code and records the outcome (a wrong try counts even though the request fails). A right code
    /// is spent unless <paramref name="spend"/> is false, for a check made before slow work that a second check ends.
    /// </summary>
    public static OtpCheck Check(DbSession db, OtpRecord? otp, string? code, ServiceClock clock, bool spend = true)
    {
        if (otp is null || otp.Spent)
        {
            return OtpCheck.Unknown;
        }
        if (clock.UtcMilliseconds >= otp.ExpiresMs)
        {
            return OtpCheck.Expired;
        }
        if (otp.Attempts >= Limits.OtpAttempts)
        {
            return OtpCheck.Exhausted;
        }
        if (code is { Length: 4 } && Secrets.SameDigest(CodeDigest(otp.HandleDigest, code), otp.CodeDigest))
        {
            // Spent here and nowhere else: a code that another request spent meanwhile is no longer valid.
            if (spend && db.Execute("UPDATE otps SET spent = 1 WHERE handle_digest = @handle AND spent = 0", ("@handle", otp.HandleDigest)) != 1)
            {
                return OtpCheck.Unknown;
            }
            return OtpCheck.Accepted;
        }
        db.Execute("UPDATE otps SET attempts = attempts + 1 WHERE handle_digest = @handle", ("@handle", otp.HandleDigest));
        return otp.Attempts + 1 >= Limits.OtpAttempts ? OtpCheck.WrongLastTry : OtpCheck.Wrong;
    }

    public static string Explain(OtpCheck check) => check switch
    {
        OtpCheck.Unknown => "This OTP is no longer valid. Please request a new OTP.",
        OtpCheck.Expired => "This OTP has expired. Please request a new OTP.",
        OtpCheck.Exhausted or OtpCheck.WrongLastTry => "Too many wrong OTP attempts. Please request a new OTP.",
        OtpCheck.Wrong => "Wrong OTP. Please check the code and try again.",
        _ => "",
    };

    private static string CodeDigest(string handleDigest, string code) => Secrets.Digest(handleDigest + ":" + code);

    private static OtpRecord Read(DbDataReader r) => new(
        r.GetString(0),
        (OtpPurpose)r.GetInt32(1),
        r.GetString(2),
        r.GetString(3),
        r.GetInt64(4),
        r.GetInt32(5),
        r.GetInt64(6) != 0,
        r.IsDBNull(7) ? null : r.GetString(7),
        r.IsDBNull(8) ? null : r.GetString(8),
        r.IsDBNull(9) ? null : new PasswordHash((byte[])r[9], (byte[])r[10], r.GetInt32(11)));
}
