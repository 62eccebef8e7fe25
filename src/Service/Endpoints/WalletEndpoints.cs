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

        app.Post("transferequest.php", ProfileRefusal, form => SignedIn.Run(context, form["verToken"], ProfileRefusal,
            (db, player) => Transfer(context, db, player, form["verToken"]!, form["amount"])));
    }

    private static object Transfer(ServiceContext context, DbSession db, Player player, string token, string? amount)
    {
        if (!Money.TryParsePositive(amount, out var paise))
        {
            return ProfileRefusal(Texts.BadAmount);
        }
        if (paise < Limits.MinTransferPaise)
        {
            return ProfileRefusal($"You can transfer at least {Money.Show(Limits.MinTransferPaise)}.");
        }
        player = SignedIn.Lock(db, player);
        if (paise > player.UnclearPaise)
        {
            return ProfileRefusal($"Your unclear balance is {Money.Show(player.UnclearPaise)}; you cannot transfer {Money.Show(paise)}.");
        }
        Players.SetBalances(db, player.Id, player.DepositPaise, player.WinningsPaise + paise, player.UnclearPaise - paise);
        Bids.ConsumeUnclear(db, player.Id, paise);
        db.Commit();
        return ProfileArray(Players.Find(db, player.Id)!, token, context.Site,
            $"{Money.Show(paise)} moved to your winnings balance.");
    }
}
