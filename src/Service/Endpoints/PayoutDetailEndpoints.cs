/*
 * Saves where a player's withdrawals are to be paid, as a bank account or a UPI id. Both handlers
 * trim their fields, validate them one at a time and return the first problem found, so nothing is
 * written unless the whole set is valid. They then pass their update to Save, which runs it in a
 * store write and builds the common reply.
 */
using Service.Data;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>The bank account and UPI id that withdrawals are paid to.</summary>
internal static class PayoutDetailEndpoints
{
    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("changebank.php", ChangeRefusal, form => SignedIn.RunAsync(context, form["verToken"], ChangeRefusal,
            player => Bank(context, player, form["AccountNumber"], form["IFSCCode"], form["BankHolder"], form["BankName"])));

        app.Post("changeupid.php", ChangeRefusal, form => SignedIn.RunAsync(context, form["verToken"], ChangeRefusal,
            player => Upi(context, player, form["Upiholeder"], form["UPiId"])));
    }

    private static async Task<object> Bank(ServiceContext context, Player player, string? account, string? ifsc, string? holder, string? bank)
    {
        // Trimming comes before validation, so the value checked is exactly the value stored. A
        // missing field stays null, and the checks below must reject null because the save treats
        // all four as present.
        account = account?.Trim();
        // Upper-casing lets "abcd0123456" pass as "ABCD0123456"; the invariant form keeps the
        // result independent of the server's culture.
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
        // The bank's name goes through the same rule as a person's name, so loosening or
        // tightening that rule affects both fields.
        if (!InputRules.IsPersonName(bank))
        {
            return ChangeRefusal("Enter the bank's name.");
        }
        return await Save(context, player, "Bank details saved.", db => Players.SetBank(db, player.Id, account!, ifsc!, holder!, bank!));
    }

    private static async Task<object> Upi(ServiceContext context, Player player, string? holder, string? upiId)
    {
        holder = holder?.Trim();
        // Only trimmed: unlike the IFSC code, the UPI id keeps the letter case the player typed.
        upiId = upiId?.Trim();
        if (!InputRules.IsPersonName(holder))
        {
            return ChangeRefusal("Enter the UPI holder's name.");
        }
        if (!InputRules.IsUpiId(upiId))
        {
            return ChangeRefusal("Enter a valid UPI id, like name@bank.");
        }
        return await Save(context, player, "UPI details saved.", db => Players.SetUpi(db, player.Id, holder!, upiId!));
    }

    /// <summary>
    /// The change runs first and the player is read afterwards in the same write, so the reply
    /// carries the current winnings and not the sign-in copy. The callback gets the write's own
    /// session and should use only that.
    /// </summary>
    private static Task<object> Save(ServiceContext context, Player player, string message, Action<DbSession> change) =>
        context.Store.WriteAsync<object>(db =>
        {
            change(db);
            return Change(1, SignedIn.Fresh(db, player).WinningsPaise, message);
        });
}
