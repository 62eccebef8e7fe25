using Platform.Screens;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The "Lobby" screen: a top bar with the balance and refresh, the home, chart and account panels on a stack that the
/// bottom navigation and the back key drive, the betting panels, the popups, the sliding side menu and the message
/// panel. Each area is built in its own partial file LobbyScreen.*.cs.
/// </summary>
public sealed partial class LobbyScreen : IScreenLayout
{
    public string Name => "Lobby";

    public View Build(Screen screen)
    {
        var root = Ui.Panel("LobbyScreen", Theme.Page).Stretch();
        var lobby = new LobbyControllers();

        var home = BuildHomePanel(root, lobby);
        var charts = BuildChartPanel(root, lobby);
        var account = BuildAccountPanel(root, lobby);
        BuildTopBar(root, lobby);
        lobby.Stack.panels = [home, charts, account];
        BuildBottomNav(root, lobby, home, charts, account);

        root.AddController(lobby.User);
        root.AddController(lobby.Popups);
        root.AddController(lobby.Stack);
        root.AddController(lobby.Glue);
        root.AddController(lobby.Markets);
        root.AddController(lobby.Logout);
        root.AddController(lobby.Notifications);
        root.AddController(lobby.Rates);
        root.AddController(new ResultWatch { MarketContainer = lobby.Markets.MarketContainer });

        // The betting panels sit above the home panels and below the overlays (message panel, side menu).
        BuildBetting(root);
        BuildNumberEntry(root);
        BuildFunds(root);
        BuildHistory(root);
        BuildNotificationsPanel(root, lobby.Notifications);
        BuildGameRatesPanel(root, lobby);
        BindAccountLinks(root, lobby);
        BindFundsBalances(root, lobby.User);

        root.Add(lobby.ContactPanel);
        root.Add(lobby.PasswordPanel);
        BuildNotificationToast(root, lobby.Notifications);
        BuildSideMenu(root, lobby, home, charts, account);
        BuildMessagePanel(root, lobby);
        root.AddController(new InlineRefusals(lobby.User));
        return root;
    }

    /// <summary>Game-type selection, number grid and result chart panels, hidden until opened.</summary>
    private partial void BuildBetting(View root);

    /// <summary>The number entry panel with its chosen-numbers view, hidden until opened.</summary>
    private partial void BuildNumberEntry(View root);

    /// <summary>The deposit, payment, withdrawal, bank details and transfer panels, hidden until opened.</summary>
    private partial void BuildFunds(View root);

    /// <summary>The deposit, withdrawal and bid histories and a market's unclear list, hidden until opened.</summary>
    private partial void BuildHistory(View root);

    /// <summary>A full-screen panel's back control: back along the panel stack, or just hidden when not on top.</summary>
    private static void ClosePanel(View panel)
    {
        if (panel.Screen?.Find<BackButtonHandler>() is { } stack) stack.ClosePanel(panel);
        else panel.Hide();
    }

    /// <summary>The money panels' balance figures, which the lobby's redraw writes with the others.</summary>
    private static void BindFundsBalances(View root, UserDataManager user)
    {
        user.MainWalletaddfundsPanel = root.Find<Label>(nameof(user.MainWalletaddfundsPanel));
        user.WinWalletaddfundsPanel = root.Find<Label>(nameof(user.WinWalletaddfundsPanel));
        user.MainWalletaddfundsPanel1 = root.Find<Label>(nameof(user.MainWalletaddfundsPanel1));
        user.TranUnclearWallet = root.Find<Label>(nameof(user.TranUnclearWallet));
    }

    /// <summary>The lobby's controllers and the popups several areas open, shared while the screen is built.</summary>
    private sealed class LobbyControllers
    {
        public LobbyControllers()
        {
            ContactPanel = BuildContactPanel(this);
            PasswordPanel = BuildPasswordPanel(this);
        }

        public UserDataManager User { get; } = new();
        public PopupController Popups { get; } = new();
        public BackButtonHandler Stack { get; } = new();
        public GetMarketId Glue { get; } = new();
        public MarketGet Markets { get; } = new();
        public LogoutManager Logout { get; } = new();
        public MovePanelWithAnimation SideMenu { get; } = new();
        public LiveWallet Live { get; } = new();
        public NotificationFeed Notifications { get; } = new();
        public GameRates Rates { get; } = new();
        public Referral Referral { get; } = new();

        /// <summary>The admin contact popup, added to the screen above the betting panels.</summary>
        public ImageView ContactPanel { get; }

        /// <summary>The password-change popup, added to the screen above the betting panels.</summary>
        public ImageView PasswordPanel { get; }
    }
}
