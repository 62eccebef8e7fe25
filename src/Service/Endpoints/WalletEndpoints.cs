/*
 * Shows a player's balances and moves money from the unclear balance to winnings. The two display
 * routes answer from a single read through SignedIn.Run. Transfer uses RunAsync instead, which
 * releases the read connection first, then checks the amount and does the move inside one write.
 */
using Service.Data;
using Service.Domain;
using static Service.Endpoints.ProfileReplies;

namespace Service.Endpoints;

/// <summary>Balances, and the move of cleared winnings from the unclear balance into winnings.</summary>
internal static class WalletEndpoints
{
    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Post("livewalletdata.php", WalletRefusal, form => SignedIn.Run(context, form["verToken"], WalletRefusal,
            (_, player) => new[] { Wallet(player, "") }));

        app.Post("livewallet.php", ProfileRefusal, form => SignedIn.Run(context, form["verToken"], ProfileRefusal,
            (_, player) => ProfileArray(player, form["verToken"]!, context.Site, "Wallet updated.")));

        app.Post("transferequest.php", ProfileRefusal, form => SignedIn.RunAsync(context, form["verToken"], ProfileRefusal,
            player => Transfer(context, player, form["verToken"]!, form["amount"])));
    }

    private static async Task<object> Transfer(ServiceContext context, Player player, string token, string? amount)
    {
        if (!Money.TryParsePositive(amount, out var paise))
        {
            return ProfileRefusal(Texts.BadAmount);
        }
        if (paise < Limits.MinTransferPaise)
        {
            return ProfileRefusal($"You can transfer at least {Money.Show(Limits.MinTransferPaise)}.");
        }
        return await context.Store.WriteAsync<object>(db =>
        {
            // The player handed in was read before this write began, so the limit is checked
            // against current balances.
            var fresh = SignedIn.Fresh(db, player);
            if (paise > fresh.UnclearPaise)
            {
                return ProfileRefusal($"Your unclear balance is {Money.Show(fresh.UnclearPaise)}; you cannot transfer {Money.Show(paise)}.");
            }
            // The sum of the balances stays the same: with 5000 unclear and 2000 in winnings,
            // moving 1500 leaves 3500 in each.
            Players.SetBalances(db, fresh.Id, fresh.DepositPaise, fresh.WinningsPaise + paise, fresh.UnclearPaise - paise);
            // Takes the same amount in the same write, so the bids and the player's unclear
            // balance change together.
            Bids.ConsumeUnclear(db, fresh.Id, paise);
            return ProfileArray(SignedIn.Fresh(db, fresh), token, context.Site, $"{Money.Show(paise)} moved to your winnings balance.");
        });
    }
}
