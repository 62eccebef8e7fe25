using Service.Data;
using Service.Delivery;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>
/// Password recovery with a one-time password. The code is checked before the new password is hashed, so a wrong
/// guess costs no hashing, and every wrong guess counts against the number.
/// </summary>
internal static class RecoveryEndpoints
{
    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("forgetmobile.php", ResponseRefusal, form => Start(context, form.ClientAddress, form["Forgetmobile"]));
        app.Post("forgetotp.php", ResponseRefusal,
            form => Finish(context, form.ClientAddress, form["Forgetmobile"], form["Forgetotp"], form["newpassword"]));
    }

    private static async Task<object> Start(ServiceContext context, string address, string? mobile)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ResponseRefusal(Texts.BadMobile);
        }
        using (var db = context.Store.Read())
        {
            if (Players.FindByMobile(db, mobile!) is not { IsGuest: false } player)
            {
                return ResponseRefusal("No account is registered with this mobile number.");
            }
            if (player.Blocked)
            {
                // Whoever asks has proved nothing yet, so the reason is kept for a sign-in with the password.
                return ResponseRefusal(Texts.Blocked(""));
            }
        }
        var issued = await context.Store.WriteAsync(db => IssuedCode.Issue(db, context, mobile!, address,
            () => Otps.Issue(db, OtpPurpose.Recovery, mobile!, null, null, null, context.Clock)));
        if (issued.Refusal is not null)
        {
            return ResponseRefusal(issued.Refusal);
        }
        context.Otp.Deliver(new OtpMessage(mobile!, issued.Code, OtpPurpose.Recovery));
        return Response(1, "", RegistrationEndpoints.OtpSent);
    }

    private static async Task<object> Finish(ServiceContext context, string address, string? mobile, string? code, string? newPassword)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ResponseRefusal(Texts.BadMobile);
        }
        if (!InputRules.IsPassword(newPassword))
        {
            return ResponseRefusal($"The new password must have {Limits.MinPasswordLength} to {Limits.MaxPasswordLength} characters.");
        }
        Player? player;
        OtpRecord? otp;
        using (var db = context.Store.Read())
        {
            player = Players.FindByMobile(db, mobile!);
            otp = Otps.FindLatest(db, mobile!, OtpPurpose.Recovery);
        }
        if (player is null || otp is null)
        {
            return ResponseRefusal(Otps.Explain(OtpCheck.Unknown));
        }
        // First look: the code is checked (and a wrong one counted) but not spent yet.
        var first = await context.Store.WriteAsync(db => Check(db, context, mobile!, otp, code, spend: false));
        if (first is not null)
        {
            return ResponseRefusal(first);
        }
        var hash = await context.Hasher.HashAsync(newPassword!);
        return await context.Store.WriteAsync<object>(db =>
        {
            // Second look at the same code, now spending it: it may have been used or replaced meanwhile.
            if (Check(db, context, mobile!, otp, code, spend: true) is { } refusal)
            {
                return ResponseRefusal(refusal);
            }
            Players.SetPassword(db, player.Id, hash);
            // Whoever knew the old password loses every session it opened, and the owner every lock a guesser caused.
            Sessions.RevokeOthers(db, player.Id, null);
            PasswordGuard.Reset(db, context, player.Id, mobile!, address);
            return Response(1, "", "Your password has been changed. Please sign in with the new password.");
        });
    }

    private static string? Check(DbSession db, ServiceContext context, string mobile, OtpRecord otp, string? code, bool spend)
    {
        if (OtpGuard.LockedNow(db, context, Lockouts.Otp, mobile) is { } locked)
        {
            return locked;
        }
        var check = Otps.Check(db, Otps.FindByDigest(db, otp.HandleDigest), code, context.Clock, spend);
        return check == OtpCheck.Accepted ? null : OtpGuard.Refuse(db, context, mobile, check);
    }
}
