using Service.Data;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>Registration with a one-time password, and password recovery the same way.</summary>
internal static class RegistrationEndpoints
{
    private const string OtpSent = "We have sent a 4-digit OTP to your mobile number. It is valid for 5 minutes.";

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("register.php", ResponseRefusal,
            form => Register(context, form["usermobile"], form["UserName"], form["useremail"], form["password"]));
        app.Post("registerotp.php", ProfileRefusal, form => ConfirmRegistration(context, form["tokenver"], form["otpver"]));
        app.Post("forgetmobile.php", ResponseRefusal, form => StartRecovery(context, form["Forgetmobile"]));
        app.Post("forgetotp.php", ResponseRefusal,
            form => FinishRecovery(context, form["Forgetmobile"], form["Forgetotp"], form["newpassword"]));
    }

    private static object Register(ServiceContext context, string? mobile, string? name, string? email, string? password)
    {
        mobile = mobile?.Trim();
        name = name?.Trim();
        if (!InputRules.IsMobile(mobile))
        {
            return ResponseRefusal(Texts.BadMobile);
        }
        if (!InputRules.IsDisplayName(name))
        {
            return ResponseRefusal($"Enter your name (1 to {Limits.MaxNameLength} characters).");
        }
        if (!InputRules.IsPassword(password))
        {
            return ResponseRefusal($"The password must have {Limits.MinPasswordLength} to {Limits.MaxPasswordLength} characters.");
        }
        var cleanEmail = email is { Length: <= 100 } && email.Contains('@') && !email.Any(char.IsControl) ? email.Trim() : "";
        using var db = context.Database.Open();
        if (Players.FindByMobile(db, mobile!) is not null)
        {
            return ResponseRefusal("This mobile number is already registered. Please sign in.");
        }
        var hash = context.Hasher.Hash(password!);
        db.BeginImmediate();
        var (handle, code) = Otps.Issue(db, OtpPurpose.Registration, mobile!, name, cleanEmail, hash, context.Clock);
        db.Commit();
        context.Options.OtpSink.Deliver(new OtpMessage(mobile!, code, OtpPurpose.Registration));
        return Response(1, handle, OtpSent);
    }

    private static object ConfirmRegistration(ServiceContext context, string? handle, string? code)
    {
        using var db = context.Database.Open();
        db.BeginImmediate();
        var otp = Otps.FindByHandle(db, handle, OtpPurpose.Registration);
        var check = Otps.Check(db, otp, code, context.Clock);
        if (check != OtpCheck.Accepted)
        {
            db.Commit();
            return ProfileRefusal(Otps.Explain(check));
        }
        if (Players.FindByMobile(db, otp!.Mobile) is not null)
        {
            db.Commit();
            return ProfileRefusal("This mobile number is already registered. Please sign in.");
        }
        var id = Players.Create(db, new NewPlayer(otp.Mobile, otp.PendingName ?? "", otp.PendingEmail ?? "",
            otp.PendingPassword, IsGuest: false, 0), context.Clock.NowStamp);
        var token = Sessions.Issue(db, id, context.Clock, context.Options.TokenLifetime);
        db.Commit();
        return ProfileArray(Players.Find(db, id)!, token, context.Site, "Registration successful. Welcome!");
    }

    private static object StartRecovery(ServiceContext context, string? mobile)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ResponseRefusal(Texts.BadMobile);
        }
        using var db = context.Database.Open();
        if (Players.FindByMobile(db, mobile!) is not { IsGuest: false })
        {
            return ResponseRefusal("No account is registered with this mobile number.");
        }
        db.BeginImmediate();
        var (_, code) = Otps.Issue(db, OtpPurpose.Recovery, mobile!, null, null, null, context.Clock);
        db.Commit();
        context.Options.OtpSink.Deliver(new OtpMessage(mobile!, code, OtpPurpose.Recovery));
        return Response(1, "", OtpSent);
    }

    private static object FinishRecovery(ServiceContext context, string? mobile, string? code, string? newPassword)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ResponseRefusal(Texts.BadMobile);
        }
        if (!InputRules.IsPassword(newPassword))
        {
            return ResponseRefusal($"The new password must have {Limits.MinPasswordLength} to {Limits.MaxPasswordLength} characters.");
        }
        using var db = context.Database.Open();
        var player = Players.FindByMobile(db, mobile!);
        if (player is null || Otps.FindLatest(db, mobile!, OtpPurpose.Recovery) is null)
        {
            return ResponseRefusal(Otps.Explain(OtpCheck.Unknown));
        }
        var hash = context.Hasher.Hash(newPassword!);
        db.BeginImmediate();
        var check = Otps.Check(db, Otps.FindLatest(db, mobile!, OtpPurpose.Recovery), code, context.Clock);
        if (check != OtpCheck.Accepted)
        {
            db.Commit();
            return ResponseRefusal(Otps.Explain(check));
        }
        Players.SetPassword(db, player.Id, hash);
        // Whoever knew the old password loses every session it opened.
        Sessions.RevokeOthers(db, player.Id, null);
        db.Commit();
        return Response(1, "", "Your password has been changed. Please sign in with the new password.");
    }
}
