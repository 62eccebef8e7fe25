/*
 * Handles requests to add or take out money, both for signed-in players. Deposit only records a
 * pending request and leaves the balances alone, while Withdraw debits the winnings in the same
 * write that records the request. Input is checked before the write. Whatever depends on stored
 * state, such as a repeated reference, the payout details or the balance, is checked inside it.
 */
using Service.Data;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>Deposit and withdrawal requests.</summary>
internal static class FundsEndpoints
{
    public const string GuestCannotWithdraw = "Guest accounts cannot withdraw. Please register to withdraw your winnings.";

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("depostierequest.php", ChangeRefusal, form => SignedIn.RunAsync(context, form["verToken"], ChangeRefusal,
            player => Deposit(context, player, form["amount"], form["Trastiposn"])));

        app.Post("withrequest.php", ChangeRefusal, form => SignedIn.RunAsync(context, form["verToken"], ChangeRefusal,
            player => Withdraw(context, player, form["WithAMount"], form["type"])));
    }

    private static async Task<object> Deposit(ServiceContext context, Player player, string? amount, string? transaction)
    {
        if (!Money.TryParsePositive(amount, out var paise))
        {
            return ChangeRefusal(Texts.BadAmount);
        }
        if (paise < context.Site.MinDepositPaise)
        {
            return ChangeRefusal($"The minimum deposit is {Money.Show(context.Site.MinDepositPaise)}.");
        }
        var reference = transaction?.Trim();
        // The check must also reject null, because reference is used below as non-null.
        if (!InputRules.IsTransactionId(reference))
        {
            return ChangeRefusal("Enter the transaction id of your payment (9 to 40 letters and digits).");
        }
        return await context.Store.WriteAsync<object>(db =>
        {
            // The lookup and the insert share one write, so the answer still holds when the row is
            // added.
            if (Deposits.ReferenceExists(db, reference!))
            {
                return ChangeRefusal("This transaction id has already been submitted.");
            }
            Deposits.Insert(db, player.Id, paise, Deposits.Manual, reference!, FundsState.Pending, context.Clock.NowStamp);
            // The winnings shown are unchanged, because a pending deposit credits nothing yet.
            return Change(1, SignedIn.Fresh(db, player).WinningsPaise,
                $"Deposit request of {Money.Show(paise)} received. It will be added once the payment is verified.");
        });
    }

    private static async Task<object> Withdraw(ServiceContext context, Player player, string? amount, string? kindText)
    {
        if (player.IsGuest)
        {
            // A guest's starting balance is free money; only a registered player may take winnings out.
            return ChangeRefusal(GuestCannotWithdraw);
        }
        if (kindText is not ("1" or "2"))
        {
            return ChangeRefusal("Choose UPI or bank for the payout.");
        }
        var kind = kindText == "1" ? Withdrawals.Upi : Withdrawals.Bank;
        if (!Money.TryParsePositive(amount, out var paise))
        {
            return ChangeRefusal(Texts.BadAmount);
        }
        // The site setting is in rupees, so it is scaled to paise; the long literal keeps the
        // product from overflowing an int.
        if (paise < context.Site.MinWithdrawalRupees * 100L)
        {
            return ChangeRefusal($"The minimum withdrawal is ₹{context.Site.MinWithdrawalRupees}.");
        }
        // Take gets a freshly read player, so the payout details and winnings it uses are those
        // current in this write.
        return await context.Store.WriteAsync<object>(db => Take(context, db, SignedIn.Fresh(db, player), paise, kind));
    }

    private static object Take(ServiceContext context, DbSession db, Player player, long paise, int kind)
    {
        // Builds the payout target as text that is stored with the request, for a bank in the form
        // "Bank 123456789 (ABCD0123456)". An empty string means the player has not filled in the
        // chosen kind.
        var destination = kind == Withdrawals.Upi
            ? player.Payout.UpiId
            : player.Payout.Account.Length > 0 ? $"{player.Payout.BankName} {player.Payout.Account} ({player.Payout.Ifsc})" : "";
        if (destination.Length == 0)
        {
            return ChangeRefusal(kind == Withdrawals.Upi ? "Add your UPI id first." : "Add your bank account first.");
        }
        // Only winnings can be withdrawn; the deposit balance does not count towards the limit.
        if (paise > player.WinningsPaise)
        {
            return ChangeRefusal($"You can withdraw up to {Money.Show(player.WinningsPaise)} from your winnings.");
        }
        // The debit happens at request time, so the same winnings cannot back a second request.
        // Winnings of 80000 paise less 50000 leave 30000, which is also the figure in the reply.
        Players.SetBalances(db, player.Id, player.DepositPaise, player.WinningsPaise - paise, player.UnclearPaise);
        Withdrawals.Insert(db, player.Id, paise, kind, destination, context.Clock.NowStamp);
        return Change(1, player.WinningsPaise - paise, $"Withdrawal request of {Money.Show(paise)} received. It will be paid soon.");
    }
}
