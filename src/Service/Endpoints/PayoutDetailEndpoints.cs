using Service.Data;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>The bank account and UPI id that withdrawals are paid to.</summary>
internal static class PayoutDetailEndpoints
{
    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("changebank.php", ChangeRefusal, form => SignedIn.Run(context, form["verToken"], ChangeRefusal,
            (db, player) => Bank(db, player, form["AccountNumber"], form["IFSCCode"], form["BankHolder"], form["BankName"])));

        app.Post("changeupid.php", ChangeRefusal, form => SignedIn.Run(context, form["verToken"], ChangeRefusal,
            (db, player) => Upi(db, player, form["Upiholeder"], form["UPiId"])));
    }

    private static object Bank(DbSession db, Player player, string? account, string? ifsc, string? holder, string? bank)
    {
        account = account?.Trim();
        ifsc = ifsc?.Trim().ToUpperInvariant();
        holder = holder?.Trim();
        bank = bank?.Trim();
        if (!InputRules.IsAccountNumber(account))
        {
            return ChangeRefusal("Enter a valid account number (9 to 18 digits).");
        }
        if (!InputRules.IsIfsc(ifsc))
        {
            return ChangeRefusal("Enter a valid 11-character IFSC code, like ABCD0123456.");
        }
        if (!InputRules.IsPersonName(holder))
        {
            return ChangeRefusal("Enter the account holder's name.");
        }
        if (!InputRules.IsPersonName(bank))
        {
            return ChangeRefusal("Enter the bank's name.");
        }
        db.BeginImmediate();
        Players.SetBank(db, player.Id, account!, ifsc!, holder!, bank!);
        db.Commit();
        return Change(1, player.WinningsPaise, "Bank details saved.");
    }

    private static object Upi(DbSession db, Player player, string? holder, string? upiId)
    {
        holder = holder?.Trim();
        upiId = upiId?.Trim();
        if (!InputRules.IsPersonName(holder))
        {
            return ChangeRefusal("Enter the UPI holder's name.");
        }
        if (!InputRules.IsUpiId(upiId))
        {
            return ChangeRefusal("Enter a valid UPI id, like name@bank.");
        }
        db.BeginImmediate();
        Players.SetUpi(db, player.Id, holder!, upiId!);
        db.Commit();
        return Change(1, player.WinningsPaise, "UPI details saved.");
    }
}
