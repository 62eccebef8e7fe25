namespace Client.Screens;

/// <summary>Sizes of the lobby's frame: the top bar, the bottom navigation and the stack panels between them.</summary>
internal static class LobbyMetrics
{
    public const float TopBarHeight = Theme.HeaderHeight;
    public const float NavHeight = 120;
    public const float PanelTop = TopBarHeight;
    public const float PanelHeight = Theme.CanvasHeight - TopBarHeight - NavHeight;

    public const float BannerHeight = 176;
    public const float BalanceCardHeight = 128;
    public const float MarketRowHeight = 316;
    public const float ChartRowHeight = 136;

    /// <summary>Where the refresh control's middle sits, from the top bar's right edge; the reduced layout moves it.</summary>
    public const float RefreshCentreFromRight = 302;

    public const float DrawerWidth = 560;
    public const float MenuRowHeight = Theme.TouchHeight;
}
