/*
 * Signs players in by token, by password or as a new guest, and changes passwords. Token
 * validation and password change run through SignedIn, which refuses an unknown token or a blocked
 * player before the handler starts. Login makes its cheap checks first, admits the attempt in one
 * write, verifies the password outside any write, and opens the session in a second write. Slow
 * hashing thus never holds up the writers, but data read before it can be stale afterwards and is
 * read again where that matters.
 */
using Service.Data;
using Service.Domain;
using Service.Hosting;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>Token validation, password login, guest login and password change.</summary>
internal static class SignInEndpoints
{
    private const string WrongCredentials = "Incorrect mobile number or password.";

    public static void Map(WebApplication app, ServiceContext context)
    {
        // The token that was sent is handed back unchanged; validation opens no new session.
        app.Post("validatetoken.php", ProfileRefusal, form => SignedIn.Run(context, form["token"], ProfileRefusal,
            (_, player) => ProfileArray(player, form["token"]!, context.Site, "Welcome back, " + player.Name)));

        app.Post("loginpass.php", ProfileRefusal, form => Login(context, form.ClientAddress, form["tokenver"], form["password"]))
            .LimitedBy(RequestLimits.Login, context.Options.Limits);

        app.Get("playasguestlogin.php", ProfileRefusal, _ => Guest(context)).LimitedBy(RequestLimits.Guest, context.Options.Limits);

        app.Post("passwrodch.php", ChangeRefusal, form => SignedIn.RunAsync(context, form["verToken"], ChangeRefusal,
            player => ChangePassword(context, player, form["verToken"]!, form["oldPass"], form["NewPass"])));
    }

    private static async Task<object> Login(ServiceContext context, string address, string? mobile, string? password)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ProfileRefusal(Texts.BadMobile);
        }
        // An overlong password cannot match, so it is turned away before any hashing, with the
        // same words as a wrong one.
        if (string.IsNullOrEmpty(password) || password.Length > Limits.MaxPasswordLength)
        {
            return ProfileRefusal(WrongCredentials);
        }
        Player? player;
        // Stays false for an unregistered number, so attempts on such numbers also pass through
        // the limiter below.
        var known = false;
        using (var db = context.Store.Read())
        {
            player = Players.FindByMobile(db, mobile!);
            if (player is not null)
            {
                if (PasswordGuard.LockedNow(db, context, mobile!, address) is { } locked)
                {
                    return ProfileRefusal(locked);
                }
                known = PasswordGuard.IsKnown(db, context, player.Id, address);
            }
        }
        // The per-number request rate holds back floods from elsewhere, never the addresses the number signed in from.
        using (var lease = known ? null : context.LoginsPerNumber?.AttemptAcquire(mobile!))
        {
            // A null lease lets the attempt through: either the address is known for this player
            // or no limit is configured.
            if (lease is { IsAcquired: false })
            {
                return ProfileRefusal(Texts.TooManyRequests);
            }
        }
        // An unregistered number and an account without a password get the same answer as a wrong
        // password, so the reply does not tell which numbers are registered. The test follows the
        // limiter so that these attempts use up permits too.
        if (player?.Password is not { } stored)
        {
            return ProfileRefusal(WrongCredentials);
        }
        // Admission is written before the password is verified, so attempts running in parallel
        // are each judged before their result is known.
        var admission = await context.Store.WriteAsync(db => PasswordGuard.Admit(db, context, player.Id, mobile!, address));
        if (admission.Refusal is { } refusal)
        {
            return ProfileRefusal(refusal);
        }
        if (!await context.Hasher.VerifyAsync(password, stored))
        {
            // A wrong password needs no further write here: the admission already says whether
            // this failure locks the number, and until when.
            return ProfileRefusal(admission.LockedUntilIfWrong is { } end ? OtpGuard.Locked(end, context.Clock.UtcMilliseconds) : WrongCredentials);
        }
        return await context.Store.WriteAsync<object>(db =>
        {
            PasswordGuard.Succeeded(db, context, player.Id, mobile!, address, admission);
            // Told only once the password proved who asks; a block that began while the hash ran holds too.
            if (Players.Find(db, player.Id) is { BlockedReason: { } reason })
            {
                return ProfileRefusal(Texts.Blocked(reason));
            }
            var token = Sessions.Issue(db, player.Id, context.Clock, context.Options.TokenLifetime);
            return ProfileArray(player, token, context.Site, "Login successful. Welcome, " + player.Name);
        });
    }

    private static async Task<object> Guest(ServiceContext context)
    {
        // The upper bound is exclusive, so the number runs from 1000 to 9999. Names can repeat;
        // the player's id tells guests apart.
        var name = "Guest " + System.Security.Cryptography.RandomNumberGenerator.GetInt32(1000, 10000);
        // The configured balance is forced into the range from zero to the largest amount Money
        // allows, so -5 becomes 0. Dividing by 100m keeps the paise of that upper bound.
        var start = Money.FromRupees(Math.Clamp(context.Options.GuestStartBalance, 0m, Money.MaxPaise / 100m));
        return await context.Store.WriteAsync<object>(db =>
        {
            var id = Players.Create(db, new NewPlayer(null, name, "", null, IsGuest: true, start), context.Clock.NowStamp);
            var token = Sessions.Issue(db, id, context.Clock, context.Options.TokenLifetime);
            return ProfileArray(Players.Find(db, id)!, token, context.Site, "Welcome! You are playing as " + name + ".");
        });
    }

    private static async Task<object> ChangePassword(ServiceContext context, Player player, string token,
        string? oldPassword, string? newPassword)
    {
        // Guests are created with a null password, which is what this test recognises.
        if (player.Password is not { } stored)
        {
            return ChangeRefusal("Guest accounts have no password. Please register to set one.");
        }
        // The cheap tests stand first, so an empty or overlong entry never reaches the hasher.
        if (string.IsNullOrEmpty(oldPassword) || oldPassword.Length > Limits.MaxPasswordLength ||
            !await context.Hasher.VerifyAsync(oldPassword, stored))
        {
            return ChangeRefusal("The old password is not correct.");
        }
        if (!InputRules.IsPassword(newPassword))
        {
            return ChangeRefusal($"The new password must have {Limits.MinPasswordLength} to {Limits.MaxPasswordLength} characters.");
        }
        var hash = await context.Hasher.HashAsync(newPassword!);
        return await context.Store.WriteAsync<object>(db =>
        {
            Players.SetPassword(db, player.Id, hash);
            // The session that made the request stays open and the others end, in the same write
            // that stores the new hash.
            Sessions.RevokeOthers(db, player.Id, token);
            // The player passed in was read before two slow hashes, so the winnings are taken from
            // a fresh read.
            return Change(1, SignedIn.Fresh(db, player).WinningsPaise, "Password changed successfully.");
        });
    }
}
