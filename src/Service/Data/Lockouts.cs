using Service.Domain;

namespace Service.Data;

/// <summary>
/// Wrong tries per key (a mobile number, or a number and a client address) across codes and sessions. After
/// <see cref="LockPolicy.Tries"/> of them the key is locked; each further lock lasts twice as long as the one before,
/// up to the policy's longest. A success, or a quiet spell as long as <see cref="LockPolicy.ForgetAfter"/>, starts the
/// key afresh.
/// </summary>
internal static class Lockouts
{
    public const string Otp = "otp";

    /// <summary>Wrong passwords for a number from one client address; the key is <see cref="PasswordKey"/>.</summary>
    public const string Password = "password-address";

    /// <summary>The number's allowance of password tries from addresses it never signed in from (<see cref="Paces"/>).</summary>
    public const string PasswordPace = "password-number";

    public static string PasswordKey(string mobile, string address) => mobile + "|" + address;

    /// <summary>Until when (Unix ms) the key is locked, or null when it is not.</summary>
    public static long? LockedUntil(DbSession db, string scope, string key, long nowMs) =>
        db.Scalar<long?>("SELECT locked_until_ms FROM lockouts WHERE scope = @scope AND key = @key AND locked_until_ms > @now",
            ("@scope", scope), ("@key", key), ("@now", nowMs));

    /// <summary>Counts a wrong try; returns the end of the lock it caused, or null when the key is not locked yet.</summary>
    public static long? Fail(DbSession db, string scope, string key, long nowMs, LockPolicy policy)
    {
        var row = db.Query("SELECT failures, strikes, last_failure_ms FROM lockouts WHERE scope = @scope AND key = @key",
            r => (Failures: r.GetInt32(0), Strikes: r.GetInt32(1), Last: r.GetInt64(2)), ("@scope", scope), ("@key", key));
        var (failures, strikes) = row.Count == 1 && nowMs - row[0].Last < (long)policy.ForgetAfter.TotalMilliseconds
            ? (row[0].Failures + 1, row[0].Strikes)
            : (1, 0);
        long? until = null;
        if (failures >= policy.Tries)
        {
            strikes++;
            failures = 0;
            until = nowMs + (long)policy.LockFor(strikes).TotalMilliseconds;
        }
        db.Execute("""
            INSERT INTO lockouts (scope, key, failures, strikes, locked_until_ms, last_failure_ms)
            VALUES (@scope, @key, @failures, @strikes, @until, @now)
            ON CONFLICT (scope, key) DO UPDATE SET failures = excluded.failures, strikes = excluded.strikes,
                locked_until_ms = CASE WHEN lockouts.locked_until_ms > excluded.locked_until_ms
                    THEN lockouts.locked_until_ms ELSE excluded.locked_until_ms END, last_failure_ms = excluded.last_failure_ms
            """, ("@scope", scope), ("@key", key), ("@failures", failures), ("@strikes", strikes), ("@until", until ?? 0),
            ("@now", nowMs));
        return until;
    }

    public static void Clear(DbSession db, string scope, string key) =>
        db.Execute("DELETE FROM lockouts WHERE scope = @scope AND key = @key", ("@scope", scope), ("@key", key));

    /// <summary>Lifts every lock and allowance on the number's password login, whichever address it was counted for.</summary>
    public static void ClearPassword(DbSession db, string mobile) => db.Execute("""
        DELETE FROM lockouts WHERE (scope = @pair AND key LIKE @prefix) OR (scope = @pace AND key = @mobile)
        """, ("@pair", Password), ("@prefix", PasswordKey(mobile, "%")), ("@pace", PasswordPace), ("@mobile", mobile));
}
