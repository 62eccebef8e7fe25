namespace Client;

/// <summary>
/// The process-wide values as they are when the process starts. A test that builds a fresh app calls
/// <see cref="Reset"/> so one run's selections and balances do not leak into the next.
/// </summary>
internal static class ProcessState
{
    internal static void Reset()
    {
        Wallet.depositWallet = 0;
        Wallet.winWallet = 0;
        Wallet.UnclearWallet = 0;
        GetNumber.FinalBettArray = [];
        GetNumber.pointBet = 0;
        MarketGet.MarketsData = "";
        MarketBetting.SelectMarketl = 0;
        MarketBetting.ViewMarket = 0;
        ManageBettingPanel.openclose = 0;
        ManageBettingPanel.ANkNUmber = 0;
        UserDataManager.ResetInstance();
        ServiceAddons.Reset();
        GameRates.Reset();
    }
}
