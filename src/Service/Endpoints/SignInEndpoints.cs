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
        app.Post("validatetoken.php", ProfileRefusal, form => SignedIn.Run(context, form["token"], ProfileRefusal,
            (_, player) => ProfileArray(player, form["token"]!, context.Site, "Welcome back, " + player.Name)));

        app.Post("loginpass.php", ProfileRefusal, form => Login(context, form["tokenver"], form["password"]))
            .LimitedBy(RequestLimits.Login, context.Options.Limits);

        app.Get("playasguestlogin.php", ProfileRefusal, _ => Guest(context)).LimitedBy(RequestLimits.Guest, context.Options.Limits);

        app.Post("passwrodch.php", ChangeRefusal, form => SignedIn.RunAsync(context, form["verToken"], ChangeRefusal,
            player => ChangePassword(context, player, form["verToken"]!, form["oldPass"], form["NewPass"])));
    }

    private static async Task<object> Login(ServiceContext context, string? mobile, string? password)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ProfileRefusal(Texts.BadMobile);
        }
        if (string.IsNullOrEmpty(password) || password.Length > Limits.MaxPasswordLength)
        {
            return ProfileRefusal(WrongCredentials);
        }
        Player? player;
        using (var db = context.Store.Read())
        {
            player = Players.FindByMobile(db, mobile!);
            if (player is not null && OtpGuard.LockedNow(db, context, Lockouts.Password, mobile!) is { } locked)
            {
                return ProfileRefusal(locked);
            }
        }
        using (var lease = context.LoginsPerNumber?.AttemptAcquire(mobile!))
        {
            if (lease is { IsAcquired: false })
            {
                return ProfileRefusal(Texts.TooManyRequests);
            }
        }
        if (player?.Password is not { } stored)
        {
            return ProfileRefusal(WrongCredentials);
        }
        if (!await context.Hasher.VerifyAsync(password, stored))
        {
            return await context.Store.WriteAsync<object>(db =>
            {
                var now = context.Clock.UtcMilliseconds;
                var until = Lockouts.Fail(db, Lockouts.Password, mobile!, now, context.Options.Limits.WrongPasswords);
                return ProfileRefusal(until is { } end ? OtpGuard.Locked(end, now) : WrongCredentials);
            });
        }
        return await context.Store.WriteAsync<object>(db =>
        {
            // A lock that began while the hash ran still holds, and so does a block.
            if (OtpGuard.LockedNow(db, context, Lockouts.Password, mobile!) is { } locked)
            {
                return ProfileRefusal(locked);
            }
            if (Players.Find(db, player.Id) is { BlockedReason: { } reason })
            {
                return ProfileRefusal(Texts.Blocked(reason));
            }
            Lockouts.Clear(db, Lockouts.Password, mobile!);
            var token = Sessions.Issue(db, player.Id, context.Clock, context.Options.TokenLifetime);
            return ProfileArray(player, token, context.Site, "Login successful. Welcome, " + player.Name);
        });
    }

    private static async Task<object> Guest(ServiceContext context)
    {
        var name = "Guest " + System.Security.Cryptography.RandomNumberGenerator.GetInt32(1000, 10000);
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
        if (player.Password is not { } stored)
        {
            return ChangeRefusal("Guest accounts have no password. Please register to set one.");
        }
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
            Sessions.RevokeOthers(db, player.Id, token);
            return Change(1, SignedIn.Fresh(db, player).WinningsPaise, "Password changed successfully.");
        });
    }
}
