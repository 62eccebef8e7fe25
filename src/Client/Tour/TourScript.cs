/*
 * Builds the tour as text commands, one per line (tap, type, set, wait, screenshot), and runs none
 * of them itself. Lines creates a Builder, whose Build calls the scene methods in a fixed order;
 * they append to one shared list through the small command helpers, and the screenshot helper also
 * advances the counter that numbers the files. A scene starts from the screen and the signed-in
 * player the scene before it left behind, so moving, removing or shortening one can break the taps
 * after it. PanelOf goes the other way and recovers a shot's name from its file name.
 */
using System.Globalization;

namespace Client.Tour;

/// <summary>
/// A script that walks a fresh embedded service through every screen and panel, as a player would, and takes a
/// screenshot of each: the sign-in panels, a guest's empty lobby and lists, then the demo player's lobby, menus,
/// charts, every game type's grid or entry with numbers, the money panels, the histories, the notifications, the
/// game rates, the referral card and the popups.
/// </summary>
public static class TourScript
{
    /// <summary>
    /// Typed in the recovery form as well as at the demo sign-in, so the service the script runs
    /// against has to know this number.
    /// </summary>
    public const string DemoMobile = "9876543210";
    public const string DemoPassword = "demo1234";

    /// <summary>Entry and amount for each number-entry game type, by code: the first field (sangam), the main field.</summary>
    private static readonly (int Code, string Name, string First, string Main)[] Entries =
    [
        (6, "pana-family", "", "123"), (7, "sp", "", "1"), (8, "dp", "", "1"), (9, "two-digit-pana", "", "12"),
        (10, "sp-motor", "", "1234"), (11, "dp-motor", "", "1234"), (12, "jodi-family", "", "12"),
        (14, "digit-base-jodi", "", ""), (15, "odd-even", "", ""), (16, "half-sangam-a", "123", "4"),
        (17, "half-sangam-b", "4", "123"), (18, "full-sangam", "123", "456"),
    ];

    /// <summary>
    /// Game types played on a grid of amounts, by code. Together with the codes in Entries they
    /// cover 1 to 18 without overlap, so a new type belongs in just one of the two lists.
    /// </summary>
    private static readonly (int Code, string Name)[] Grids =
        [(1, "single-ank"), (2, "jodi"), (3, "single-pana"), (4, "double-pana"), (5, "triple-pana"), (13, "red-jodi")];

    // Markets of a fresh service by position: the first three are closed, the seventh opens later today.
    private const int ClosedMarket = 0;
    /// <summary>
    /// Zero-based, so 6 is the seventh market. The same position is used in the market list and in
    /// the chart list, which must therefore keep the same order.
    /// </summary>
    private const int OpenMarket = 6;
    /// <summary>
    /// The fourth market, entered through its close button only; its game-type sheet is
    /// photographed and shut again without a bet.
    /// </summary>
    private const int HalfOpenMarket = 3;

    /// <summary>The script's lines; screenshots go to <paramref name="directory"/> as NN-name.png in visiting order.</summary>
    public static IReadOnlyList<string> Lines(string directory) => new Builder(directory).Build();

    /// <summary>The panel a screenshot line of this script shows, from its file name.</summary>
    public static string PanelOf(string screenshotPath)
    {
        var name = Path.GetFileNameWithoutExtension(screenshotPath);
        // Only the first dash separates the number from the name, so dashes inside the name
        // survive: "15-lobby-home.png" gives "lobby-home". A name without a dash comes back whole.
        var dash = name.IndexOf('-');
        return dash < 0 ? name : name[(dash + 1)..];
    }

    /// <summary>
    /// Holds the lines and the shot counter of one script. Lines makes a new one per call, so
    /// numbering starts again at 01; a second Build on the same instance would append the whole
    /// tour once more.
    /// </summary>
    private sealed class Builder(string directory)
    {
        private readonly List<string> lines = [];
        private int shots;

        public IReadOnlyList<string> Build()
        {
            // The order matters: the guest has to log out before the demo player can sign in, and
            // the later scenes need that player's session.
            SignInPanels();
            Guest();
            SignInDemo();
            Lobby();
            Betting();
            Money();
            Histories();
            Addons();
            Popups();
            return lines;
        }

        /// <summary>
        /// Walks the forms in front of the lobby. Registration and recovery stop at their code
        /// panels and go back, since no code is ever typed, so the scene ends with nobody signed
        /// in.
        /// </summary>
        private void SignInPanels()
        {
            Wait(0.5);
            Shot("loading");
            Wait(3);
            Shot("login");
            // Tapped before anything is typed, which brings up the error for the next shot.
            Tap("LoginWithPassword");
            Wait(0.3);
            Shot("login-error");
            Wait(3);
            Tap("ShowRegistration");
            Wait(0.3);
            Shot("registration");
            Type("UsermobileReg", "9000012345");
            Type("UserNameI", "Tour Player");
            Type("UserPasswordReg", "tour1234");
            Tap("RegsiterOtpSend");
            Wait(1.5);
            Shot("code-panel");
            Tap("OtpBack");
            Wait(3.5);
            Tap("ShowRecovery");
            Wait(0.3);
            Shot("recovery");
            Type("Forgetmobile", DemoMobile);
            Tap("Forgetpassword");
            Wait(1.5);
            Shot("recovery-code");
            Tap("ForgetBack");
            Wait(3.5);
        }

        /// <summary>
        /// Enters without an account, photographs the empty histories, and ends with a logout
        /// through the side menu so that the sign-in fields are there for the next scene.
        /// </summary>
        private void Guest()
        {
            Tap("PlayAsGuest");
            Wait(2.5);
            // The tour's network drops the first market list: the list's place says so, and its retry loads it.
            Shot("guest-lobby-market-failure");
            Tap("MarketRetry");
            Wait(1);
            Shot("guest-lobby");
            Tap("AccountTab");
            Wait(0.5);
            Shot("guest-account");
            History("LinkDepositHistory", "DepositeHistoryPanel", "BackButton", "guest-deposit-history-empty");
            History("LinkWithdrawalHistory", "WithdrawlarecordsPanel", "BackButton", "guest-withdrawal-history-empty");
            History("LinkBidHistory", "MyBirdsHistoryPanel", "BackButton", "guest-bid-history-empty");
            Tap("LinkWithdraw/OpenPanel");
            Wait(0.5);
            Shot("guest-withdrawal-nothing-to-withdraw");
            Tap("WithdrawalPanel/WithdrawalPanelBack");
            Wait(0.3);
            Tap("MovePanel");
            Wait(1.2);
            Tap("MenuLogout/Logout");
            Wait(3.5);
        }

        private void SignInDemo()
        {
            Type("UsermobileLogin", DemoMobile);
            Type("PasswordLogin", DemoPassword);
            Tap("LoginWithPassword");
            Wait(2.5);
        }

        /// <summary>
        /// Ends on the home tab, where the betting scene expects the market list.
        /// </summary>
        private void Lobby()
        {
            Shot("lobby-home");
            Tap("MovePanel");
            Wait(1.2);
            Shot("side-menu");
            Tap("MovePanelBack");
            Wait(1.2);
            Tap("AccountTab");
            Wait(0.5);
            Shot("account");
            Tap("ChartsTab");
            Wait(0.5);
            Shot("chart-list");
            Tap("ChartContainer/" + Number(OpenMarket) + "/CalendarIdd");
            Wait(1);
            Shot("calendar");
            Tap("ChartPanel/ModelClose");
            Wait(0.3);
            Tap("HomeTab");
            Wait(0.5);
            Tap("MarketContainer/" + Number(ClosedMarket) + "/OpenMaketOpen");
            Wait(0.2);
            Shot("message-closed-market");
            Wait(1.2);
        }

        /// <summary>
        /// Opens the game-type sheet of the open market once and keeps it up for all grids and
        /// entries: each of them closes only its own panel, which uncovers the tiles for the next.
        /// </summary>
        private void Betting()
        {
            Tap("MarketContainer/" + Number(HalfOpenMarket) + "/OpenMaketClose");
            Wait(0.6);
            Shot("game-types-close-only");
            Tap("SelectMakretType/ModelClose");
            Wait(0.3);
            Tap("MarketContainer/" + Number(OpenMarket) + "/OpenMaketOpen");
            Wait(0.6);
            Shot("game-types");
            foreach (var (code, name) in Grids)
            {
                Tile(code);
                Shot("grid-" + name);
                Tap("BettingNumberPanel/ModelClose");
                Wait(0.3);
            }
            Tile(1);
            Type("BetInputcontainer/3/BetAmount", "10");
            Type("BetInputcontainer/7/BetAmount", "25");
            Wait(0.2);
            Shot("grid-single-ank-filled");
            Tap("Submit");
            Wait(0.5);
            Shot("message-bet-placed");
            // More than the balance: the refusal outlives its message over the slip's summary.
            Type("BetInputcontainer/3/BetAmount", "99999");
            Tap("Submit");
            Wait(3.5);
            Shot("grid-refused-inline");
            // Clears the refused amount with set, as type is only used here with text to enter.
            Set("BetInputcontainer/3/BetAmount", "");
            Tap("BettingNumberPanel/ModelClose");
            Wait(3);
            foreach (var (code, name, first, main) in Entries) Entry(code, name, first, main);
            // The sheet stays scrolled to the sangams, whose tiles carry their marks.
            Shot("game-types-sangams");
            Tap("SelectMakretType/ModelClose");
            Wait(0.3);
        }

        /// <summary>
        /// Fills and submits one number entry. Empty texts in the table skip their field: code 12
        /// types only the main field, code 18 types "123" and then "456", and code 15 types nothing
        /// but the points.
        /// </summary>
        private void Entry(int code, string name, string first, string main)
        {
            Tile(code);
            if (code == 7) Shot("entry-sp-empty");
            if (first.Length > 0) Type("StartSamInput", first);
            if (code == 16)
            {
                // An open ank of two digits: the indicator under the field says what it takes.
                Type("inputField", "12");
                Wait(0.2);
                Shot("entry-half-sangam-a-wrong");
                // Empties the field again, so that the valid "4" from the table does not follow
                // the wrong "12".
                Set("inputField", "");
            }
            if (main.Length > 0) Type("inputField", main);
            if (code == 14)
            {
                Tap("toggle2");
                Wait(0.2);
                Shot("entry-digit-base-jodi-choice");
            }
            Type("inputFieldPoint", "10");
            Tap("myButton");
            Wait(2.5);
            Shot("entry-" + name);
            Tap("BettingAnkPanel/ModelClose");
            Wait(0.3);
        }

        /// <summary>
        /// Panels opened from another panel are closed first, then the one beneath: UPI before
        /// deposit, bank before withdrawal. The scene stays on the account tab, where the
        /// histories' links are tapped next.
        /// </summary>
        private void Money()
        {
            Tap("AccountTab");
            Wait(0.5);
            Tap("LinkDeposit/OpenPanel");
            Wait(0.5);
            Shot("deposit");
            Tap("OpenUpiPanel");
            Wait(1);
            Shot("upi");
            Tap("UpiPanel/UpiPanelBack");
            Wait(0.3);
            Tap("DepositPanel/DepositPanelBack");
            Wait(0.3);
            Tap("LinkWithdraw/OpenPanel");
            Wait(0.5);
            Shot("withdrawal");
            Tap("myToggleUPI");
            Wait(0.3);
            Shot("withdrawal-upi");
            Tap("OpenBankPanel");
            Wait(0.5);
            Shot("bank");
            Tap("BankPanel/BankPanelBack");
            Wait(0.3);
            Tap("WithdrawalPanel/WithdrawalPanelBack");
            Wait(0.3);
            Tap("LinkTransfer/OpenPanel");
            Wait(0.5);
            Shot("transfer");
            Tap("TransferPanel/TransferPanelBack");
            Wait(0.3);
        }

        /// <summary>
        /// Needs the account tab on entry and leaves the home tab, where the bell is photographed
        /// next.
        /// </summary>
        private void Histories()
        {
            History("LinkDepositHistory", "DepositeHistoryPanel", "BackButton", "deposit-history");
            History("LinkWithdrawalHistory", "WithdrawlarecordsPanel", "BackButton", "withdrawal-history");
            History("LinkBidHistory", "MyBirdsHistoryPanel", "BackButton", "bid-history");
            Tap("HomeTab");
            Wait(0.5);
            Tap("MarketContainer/" + Number(OpenMarket) + "/marketHistroy");
            Wait(1);
            Shot("unclear-list");
            Tap("PanelOn/PopupHide");
            Wait(0.3);
        }

        /// <summary>What the local service offers beyond the common endpoints: notifications, rates, the referral card.</summary>
        private void Addons()
        {
            Shot("bell-with-count");
            Tap("NotificationBell");
            Wait(1);
            Shot("notifications");
            Tap("NotificationsPanel/BackButton");
            Wait(0.3);
            Tap("AccountTab");
            Wait(0.5);
            Tap("LinkGameRates/OpenPanel");
            Wait(1);
            Shot("game-rates");
            Tap("GameRatesPanel/BackButton");
            Wait(0.3);
            // Copying the code brings the card into view.
            Tap("CopyCode");
            Wait(0.3);
            Shot("referral-card");
            Wait(2);
        }

        /// <summary>
        /// The new password is entered the same way twice and only the old one is wrong, so the
        /// change is refused and the demo password stays valid.
        /// </summary>
        private void Popups()
        {
            Tap("ContactTab");
            Wait(1);
            Shot("contact");
            Tap("ContactPanel/ModelClose");
            Wait(0.3);
            Tap("AccountTab");
            Wait(0.5);
            Tap("ProfilePanel/ModelOpenLobby");
            Wait(0.5);
            Shot("password-change");
            Type("OldPasswrod", "not-the-password");
            Type("NewPasswrod", "fresh-pass");
            Type("NewPasswrod1", "fresh-pass");
            Tap("PasswrodChange");
            Wait(1.5);
            Shot("password-change-refused-inline");
            Tap("ChangePasswordPanel/ModelClose");
            Wait(0.3);
        }

        /// <summary>
        /// Opens a list by its link, photographs it and goes back. The back button is addressed
        /// through its panel because several panels have one of the same name.
        /// </summary>
        private void History(string link, string panel, string back, string shot)
        {
            Tap(link + "/OpenPanel");
            Wait(1);
            Shot(shot);
            Tap(panel + "/" + back);
            Wait(0.3);
        }

        /// <summary>
        /// Codes start at 1 and tiles at 0: code 7 taps tile 6. The sheet must be open and list its
        /// tiles in code order.
        /// </summary>
        private void Tile(int code)
        {
            Tap("PannaConatiner/" + Number(code - 1));
            Wait(0.6);
        }

        /// <summary>
        /// The counter rises before it is written, so the first file is 01; two digits keep the
        /// files in visiting order by name up to 99.
        /// </summary>
        private void Shot(string name) =>
            lines.Add("screenshot " + Path.Combine(directory, $"{++shots:00}-{name}.png"));

        private void Tap(string path) => lines.Add("tap " + path);

        private void Type(string path, string text) => lines.Add($"type {path} {text}");

        /// <summary>
        /// Quotes the text, so an empty value still shows up in the line as "".
        /// </summary>
        private void Set(string path, string text) => lines.Add($"set {path} \"{text}\"");

        /// <summary>
        /// The invariant culture writes 0.5 with a point even where the system's language uses a
        /// comma.
        /// </summary>
        private void Wait(double seconds) => lines.Add("wait " + seconds.ToString(CultureInfo.InvariantCulture));

        private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
