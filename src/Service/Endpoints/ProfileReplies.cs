/*
 * Turns a player's stored balances, held in paise, into the rupee figures of the reply records.
 * Other endpoints call these methods for successes and refusals alike, so both share one shape: a
 * status of 1 or 0 and a message. Most replies are wrapped in a one-element array, while Profile
 * and Wallet return the bare record for callers that embed it or read its fields.
 */
using Service.Data;
using Service.Domain;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>Builds the profile and wallet records from a stored player.</summary>
internal static class ProfileReplies
{
    /// <summary>
    /// The minimum withdrawal is already in rupees and is passed on as it is; the minimum deposit
    /// and the three balances are in paise and must be converted.
    /// </summary>
    public static AllResonseData Profile(Player player, string token, SiteProfile site, string message) => new()
    {
        vertoken = token,
        status = 1,
        userid = player.Id.ToString(),
        name = player.Name,
        mobile = player.Mobile,
        image = "",
        email = player.Email,
        wallet = Money.ToRupees(player.DepositPaise),
        UnclearWallet = Money.ToRupees(player.UnclearPaise),
        winamoiunt = Money.ToRupees(player.WinningsPaise),
        withlimit = site.MinWithdrawalRupees,
        Depostielimit = Money.ToRupees(site.MinDepositPaise),
        promocode = player.Promocode,
        whatapp = site.WhatsAppNumber,
        adminmobile = site.AdminMobile,
        telegram = site.Telegram,
        friends = player.Friends,
        upiid = player.Payout.UpiId,
        holderupi = player.Payout.UpiHolder,
        account = player.Payout.Account,
        holderbank = player.Payout.BankHolder,
        ifsccode = player.Payout.Ifsc,
        bankname = player.Payout.BankName,
        message = message,
        withdrawal_rules = site.WithdrawalRules,
        addons = Addons.Announced,
    };

    public static AllResonseData[] ProfileArray(Player player, string token, SiteProfile site, string message) =>
        [Profile(player, token, site, message)];

    /// <summary>
    /// Only status and message are set here; the other fields keep the record's defaults.
    /// </summary>
    public static AllResonseData[] ProfileRefusal(string message) => [new AllResonseData { status = 0, message = message }];

    /// <summary>
    /// The leading 1 marks success, and the second figure is the player's verified flag as 1 or 0.
    /// </summary>
    public static walletdataApi Wallet(Player player, string message) => new(
        1, player.Verified ? 1 : 0, Money.ToRupees(player.DepositPaise), Money.ToRupees(player.WinningsPaise),
        Money.ToRupees(player.UnclearPaise), message);

    public static walletdataApi[] WalletRefusal(string message) => [new walletdataApi(0, 0, 0, 0, 0, message)];

    /// <summary>
    /// Takes winnings in paise and converts them here, so callers must not convert first.
    /// </summary>
    public static ChangePassResponse[] Change(int status, long winningsPaise, string message) =>
        [new ChangePassResponse(status, Money.ToRupees(winningsPaise), message)];

    /// <summary>
    /// Refusals report winnings of 0, which is not the player's real balance.
    /// </summary>
    public static ChangePassResponse[] ChangeRefusal(string message) => Change(0, 0, message);

    public static ResponseData[] Response(int status, string handle, string message) => [new ResponseData(status, handle, message)];

    public static ResponseData[] ResponseRefusal(string message) => Response(0, "", message);
}
