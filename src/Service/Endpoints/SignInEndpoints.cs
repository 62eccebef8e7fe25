using Service.Data;
using Service.Domain;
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

        app.Post("loginpass.php", ProfileRefusal, form => Login(context, form["tokenver"], form["password"]));

        app.Get("playasguestlogin.php", ProfileRefusal, _ => Guest(context));

        app.Post("passwrodch.php", ChangeRefusal, form => SignedIn.Run(context, form["verToken"], ChangeRefusal,
            (db, player) => ChangePassword(context, db, player, form["verToken"]!, form["oldPass"], form["NewPass"])));
    }

    private static object Login(ServiceContext context, string? mobile, string? password)
    {
        if (!InputRules.IsMobile(mobile))
        {
            return ProfileRefusal(Texts.BadMobile);
        }
        if (string.IsNullOrEmpty(password) || password.Length > Limits.MaxPasswordLength)
        {
            return ProfileRefusal(WrongCredentials);
        }
        using var db = context.Database.Open();
        var player = Players.FindByMobile(db, mobile!);
        if (player?.Password is not { } stored || !PasswordHasher.Verify(password, stored))
        {
            return ProfileRefusal(WrongCredentials);
        }
        db.BeginImmediate();
        var token = Sessions.Issue(db, player.Id, context.Clock, context.Options.TokenLifetime);
        db.Commit();
        return ProfileArray(player, token, context.Site, "Login successful. Welcome, " + player.Name);
    }

    private static object Guest(ServiceContext context)
    {
        using var db = context.Database.Open();
        db.BeginImmediate();
        var name = "Guest " + System.Security.Cryptography.RandomNumberGenerator.GetInt32(1000, 10000);
        var start = Money.FromRupees(Math.Clamp(context.Options.GuestStartBalance, 0m, Money.MaxPaise / 100m));
        var id = Players.Create(db, new NewPlayer(null, name, "", null, IsGuest: true, start), context.Clock.NowStamp);
        var token = Sessions.Issue(db, id, context.Clock, context.Options.TokenLifetime);
        db.Commit();
        var player = Players.Find(db, id)!;
        return ProfileArray(player, token, context.Site, "Welcome! You are playing as " + name + ".");
    }

    private static object ChangePassword(ServiceContext context, DbSession db, Player player, string token,
        string? oldPassword, string? newPassword)
    {
        if (player.Password is not { } stored)
        {
            return ChangeRefusal("Guest accounts have no password. Please register to set one.");
        }
        if (string.IsNullOrEmpty(oldPassword) || oldPassword.Length > Limits.MaxPasswordLength ||
            !PasswordHasher.Verify(oldPassword, stored))
        {
            return ChangeRefusal("The old password is not correct.");
        }
        if (!InputRules.IsPassword(newPassword))
        {
            return ChangeRefusal($"The new password must have {Limits.MinPasswordLength} to {Limits.MaxPasswordLength} characters.");
        }
        var hash = context.Hasher.Hash(newPassword!);
        db.BeginImmediate();
        Players.SetPassword(db, player.Id, hash);
        Sessions.RevokeOthers(db, player.Id, token);
        db.Commit();
        return Change(1, player.WinningsPaise, "Password changed successfully.");
    }
}
