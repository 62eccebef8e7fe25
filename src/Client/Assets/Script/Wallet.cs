namespace Client;

/// <summary>
/// The process-wide copy of the player's balances. The service owns the money: every balance here is one the
/// service reported, never the result of the client's own arithmetic.
/// </summary>
public static class Wallet
{
    public static float depositWallet;
    public static float winWallet;
    public static float UnclearWallet;

    public static void SetDepositWallet(float val) => depositWallet = val;
    public static void SetWinWallet(float val) => winWallet = val;
    public static void SetUnclearWallet(float val) => UnclearWallet = val;

    public static float GetDepositWallet() => depositWallet;
    public static float GetWinWallet() => winWallet;
    public static float GetUnclearWallet() => UnclearWallet;

    /// <summary>The playable total: deposit and winnings; the unclear balance is never part of it.</summary>
    public static float GetTotalWallet() => depositWallet + winWallet;
}
