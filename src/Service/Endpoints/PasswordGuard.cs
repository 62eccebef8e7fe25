using Service.Data;

namespace Service.Endpoints;

/// <summary>
/// The limits on password logins, so that a guesser who knows only a number cannot keep its owner out. Wrong passwords
/// count per number and client address together: the address that guessed is locked out of the number, no other.
/// Every address the number never signed in from shares one allowance per number, which slows guessing from many
/// addresses to a steady pace instead of locking the number. Each try is counted inside a write before the password is
/// compared, so tries sent all at once get no more guesses than tries sent one after the other.
/// </summary>
internal static class PasswordGuard
{
    /// <summary>Why the address may not try the number's password now (a read, before anything is counted), or null.</summary>
    public static string? LockedNow(DbSession db, ServiceContext context, string mobile, string address) =>
        OtpGuard.LockedNow(db, context, Lockouts.Password, Lockouts.PasswordKey(mobile, address));

    public static bool IsKnown(DbSession db, ServiceContext context, long playerId, string address) =>
        KnownAddresses.IsKnown(db, playerId, address,
            context.Clock.UtcMilliseconds - (long)context.Options.Limits.KnownAddressFor.TotalMilliseconds);

    /// <summary>Counts one try as wrong until it proves right; call inside a write.</summary>
    public static PasswordAdmission Admit(DbSession db, ServiceContext context, long playerId, string mobile, string address)
    {
        var now = context.Clock.UtcMilliseconds;
        var limits = context.Options.Limits;
        var key = Lockouts.PasswordKey(mobile, address);
        if (Lockouts.LockedUntil(db, Lockouts.Password, key, now) is { } locked)
        {
            return new PasswordAdmission(OtpGuard.Locked(locked, now), false, null);
        }
        var known = IsKnown(db, context, playerId, address);
        if (!known && Paces.Take(db, Lockouts.PasswordPace, mobile, now, limits.NumberGuesses) is { } next)
        {
            return new PasswordAdmission(OtpGuard.Locked(next, now), false, null);
        }
        return new PasswordAdmission(null, known, Lockouts.Fail(db, Lockouts.Password, key, now, limits.WrongPasswords));
    }

    /// <summary>The password was right: the try no longer counts, and the address is the number's from now on.</summary>
    public static void Succeeded(DbSession db, ServiceContext context, long playerId, string mobile, string address, PasswordAdmission admission)
    {
        Lockouts.Clear(db, Lockouts.Password, Lockouts.PasswordKey(mobile, address));
        if (!admission.FromKnownAddress)
        {
            Paces.GiveBack(db, Lockouts.PasswordPace, mobile, context.Options.Limits.NumberGuesses);
        }
        KnownAddresses.Remember(db, playerId, address, context.Clock.UtcMilliseconds);
    }

    /// <summary>
    /// The owner proved the number with a code and chose a new password: every lock on it goes, whoever caused it,
    /// and the address the reset came from is the number's.
    /// </summary>
    public static void Reset(DbSession db, ServiceContext context, long playerId, string mobile, string address)
    {
        Lockouts.ClearPassword(db, mobile);
        Lockouts.Clear(db, Lockouts.Otp, mobile);
        KnownAddresses.Remember(db, playerId, address, context.Clock.UtcMilliseconds);
    }
}
