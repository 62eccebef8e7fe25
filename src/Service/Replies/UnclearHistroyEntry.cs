namespace Service.Replies;

/// <summary>
/// One entry of a market's unclear list. The same array is read both as wallet data and as bid rows, so each
/// entry carries both sets of keys.
/// </summary>
internal sealed record UnclearHistroyEntry(
    int status, int verfiy, double wallet, double WinAmount, double UnclearWallet, string message,
    string marketname, double amount, int panna, long number, string numberstring, int opneclose,
    string time, double winning);
