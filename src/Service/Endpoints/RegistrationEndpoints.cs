/*
 * Registers a player in two requests. Register validates the form, hashes the password and keeps
 * it with the name and email in an OTP record, then sends the code and returns the record's
 * handle. Confirm takes that handle with the code, and an accepted code turns the record into a
 * player with a first session. No player is created in between, so whatever Confirm needs must
 * already be in the record.
 */
using Service.Data;
using Service.Delivery;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>Registration with a one-time password.</summary>
internal static class RegistrationEndpoints
{
    public const string OtpSent = "We have sent a 4-digit OTP to your mobile number. It is valid for 5 minutes.";
    private const string AlreadyRegistered = "This mobile number is already registered. Please sign in.";

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("register.php", ResponseRefusal, form =>
            Register(context, form.ClientAddress, form["usermobile"], form["UserName"], form["useremail"], form["password"]));
        app.Post("registerotp.php", ProfileRefusal, form => Confirm(context, form["tokenver"], form["otpver"]));
    }

    private static async Task<object> Register(ServiceContext context, string address, string? mobile, string? name,
        string? email, string? password)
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
        // An unusable email never refuses the registration, it is stored as empty. The length is
        // tested before trimming, so 100 characters plus a trailing space is dropped too.
        var cleanEmail = email is { Length: <= 100 } && email.Contains('@') && !email.Any(char.IsControl) ? email.Trim() : "";
        using (var db = context.Store.Read())
        {
            if (Players.FindByMobile(db, mobile!) is not null)
            {
                return ResponseRefusal(AlreadyRegistered);
            }
            // Refused before the slow hash, so a flood of forms costs no CPU once the limits are reached.
            if (OtpGuard.Refusal(db, context, mobile!, address) is { } refusal)
            {
                return ResponseRefusal(refusal);
            }
        }
        var hash = await context.Hasher.HashAsync(password!);
        // The record holds the finished hash, so the plain password is not stored and Confirm has
        // no hashing to do inside its write.
        var issued = await context.Store.WriteAsync(db => IssuedCode.Issue(db, context, mobile!, address,
            () => Otps.Issue(db, OtpPurpose.Registration, mobile!, name, cleanEmail, hash, context.Clock)));
        if (issued.Refusal is not null)
        {
            return ResponseRefusal(issued.Refusal);
        }
        // Sent only after the write has returned without a refusal, so the player never receives a
        // code that was not stored.
        context.Otp.Deliver(new OtpMessage(mobile!, issued.Code, OtpPurpose.Registration));
        return Response(1, issued.Handle, OtpSent);
    }

    private static async Task<object> Confirm(ServiceContext context, string? handle, string? code)
    {
        OtpRecord? otp;
        using (var db = context.Store.Read())
        {
            otp = Otps.FindByHandle(db, handle, OtpPurpose.Registration);
        }
        if (otp is null)
        {
            return ProfileRefusal(Otps.Explain(OtpCheck.Unknown));
        }
        return await context.Store.WriteAsync<object>(db =>
        {
            if (OtpGuard.LockedNow(db, context, Lockouts.Otp, otp.Mobile) is { } locked)
            {
                return ProfileRefusal(locked);
            }
            // The record is looked up again inside the write, because the one read above may have
            // been used or replaced since.
            var check = Otps.Check(db, Otps.FindByDigest(db, otp.HandleDigest), code, context.Clock);
            if (check != OtpCheck.Accepted)
            {
                return ProfileRefusal(OtpGuard.Refuse(db, context, otp.Mobile, check));
            }
            Lockouts.Clear(db, Lockouts.Otp, otp.Mobile);
            // The number was free when the code was requested, but another registration may have
            // taken it before this one was confirmed.
            if (Players.FindByMobile(db, otp.Mobile) is not null)
            {
                return ProfileRefusal(AlreadyRegistered);
            }
            // PendingPassword is already a hash and is passed on as it stands; hashing it again
            // would make the password unusable.
            var id = Players.Create(db, new NewPlayer(otp.Mobile, otp.PendingName ?? "", otp.PendingEmail ?? "",
                otp.PendingPassword, IsGuest: false, 0), context.Clock.NowStamp);
            var token = Sessions.Issue(db, id, context.Clock, context.Options.TokenLifetime);
            return ProfileArray(Players.Find(db, id)!, token, context.Site, "Registration successful. Welcome!");
        });
    }
}
