using Service.Data;
using Service.Domain;

namespace Service.Endpoints;

/// <summary>
/// The limits around one-time passwords: wrong codes per mobile number lock its registration and recovery for a
/// while, and only so many codes go to one number and to one client address in a window.
/// </summary>
internal static class OtpGuard
{
    private const string NumberBucket = "otp-number:";
    private const string AddressBucket = "otp-address:";

    /// <summary>Why no code may be checked or sent for the number now, or null; a read that sends nothing.</summary>
    public static string? Refusal(DbSession db, ServiceContext context, string mobile, string? address)
    {
        var now = context.Clock.UtcMilliseconds;
        if (Lockouts.LockedUntil(db, Lockouts.Otp, mobile, now) is { } until)
        {
            return Locked(until, now);
        }
        var limits = context.Options.Limits;
        if (RateEvents.Full(db, NumberBucket + mobile, limits.CodesPerNumber, limits.CodeWindow, now))
        {
            return "Too many OTPs were requested for this number. Please try again later.";
        }
        if (address is not null && RateEvents.Full(db, AddressBucket + address, limits.CodesPerAddress, limits.CodeWindow, now))
        {
            return "Too many OTPs were requested from your network. Please try again later.";
        }
        return null;
    }

    /// <summary>Counts one code sent, or says why none may be; call inside the write that issues the code.</summary>
    public static string? TakeCode(DbSession db, ServiceContext context, string mobile, string address)
    {
        if (Refusal(db, context, mobile, address) is { } refusal)
        {
            return refusal;
        }
        var limits = context.Options.Limits;
        var now = context.Clock.UtcMilliseconds;
        Take(db, NumberBucket + mobile, limits.CodesPerNumber, limits, now);
        Take(db, AddressBucket + address, limits.CodesPerAddress, limits, now);
        return null;
    }

    /// <summary>The text for a code that was not accepted; a wrong guess also counts against the number.</summary>
    public static string Refuse(DbSession db, ServiceContext context, string mobile, OtpCheck check)
    {
        if (check is OtpCheck.Wrong or OtpCheck.WrongLastTry)
        {
            var now = context.Clock.UtcMilliseconds;
            if (Lockouts.Fail(db, Lockouts.Otp, mobile, now, context.Options.Limits.WrongCodes) is { } until)
            {
                return Locked(until, now);
            }
        }
        return Otps.Explain(check);
    }

    public static string? LockedNow(DbSession db, ServiceContext context, string scope, string key)
    {
        var now = context.Clock.UtcMilliseconds;
        return Lockouts.LockedUntil(db, scope, key, now) is { } until ? Locked(until, now) : null;
    }

    public static string Locked(long untilMs, long nowMs) =>
        $"Too many wrong attempts for this number. Try again in {Wait(untilMs - nowMs)}.";

    private static string Wait(long ms)
    {
        var minutes = (long)Math.Ceiling(ms / 60_000.0);
        if (minutes < 90)
        {
            return minutes == 1 ? "1 minute" : $"{minutes} minutes";
        }
        var hours = (long)Math.Ceiling(minutes / 60.0);
        return $"{hours} hours";
    }

    private static void Take(DbSession db, string bucket, int limit, AbuseLimits limits, long now)
    {
        // Without a limit there is nothing to count, and nothing piles up in the table.
        if (limit != int.MaxValue)
        {
            RateEvents.TryTake(db, bucket, limit, limits.CodeWindow, now);
        }
    }
}
