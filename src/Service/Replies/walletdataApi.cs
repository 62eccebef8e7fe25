namespace Service.Replies;

/// <summary>Balances with the verification flag: wallet data and placed bets.</summary>
internal sealed record walletdataApi(int status, int verfiy, double wallet, double WinAmount, double UnclearWallet, string message);
