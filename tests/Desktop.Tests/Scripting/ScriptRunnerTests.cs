/*
 * Runs whole scripts against a headless app and checks the exit code and the output. Run builds a
 * host on test services, opens the Login layout defined here and hands the lines to a script
 * runner whose clock drives the frames. Exit code 0 means that the script held, 1 that a command
 * failed and 2 that parsing failed. Several expected values, such as child indexes and tap points,
 * follow from the order and positions in Layout.Build, so adding or moving a view there can change
 * them.
 */
using Desktop.Scripting;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Desktop.Tests.Scripting;

public sealed class ScriptRunnerTests
{
    private sealed class Layout : IScreenLayout
    {
        public string Name => "Login";

        public View Build(Screen screen)
        {
            var root = Fill(new View("Root"));
            var form = root.Add(Fill(new View("Form")));
            var field = form.Add(At(new InputField("Mobile"), 500));
            // Upper-cases typed characters, which lets the tests tell typing from set: type ab
            // gives AB, while set leaves the case alone.
            field.AddCharacterHook((_, _, c) => char.ToUpperInvariant(c));
            var status = form.Add(At(new Label("Status", "idle"), 380));
            var send = form.Add(At(new Button("Send"), 260));
            send.Add(new Label("SendText", "Send"));
            send.OnClick(() => status.Text = "sent " + field.Text);
            var off = form.Add(At(new Button("Off") { Interactable = false }, 140));
            off.OnClick(() => status.Text = "pressed off");
            var locked = form.Add(At(new InputField("Locked") { Interactable = false }, 20));
            // Overwrites Status if the locked field's text ever changes, so a script that got
            // through to it would be noticed.
            locked.OnValueChanged(text => status.Text = "locked " + text);
            form.Add(At(new Button("Quit"), -100)).OnClick(screen.Host.Quit);

            // A short list of twenty rows: most of them sit below its viewport until it is dragged.
            var list = form.Add(At(new ScrollView("List"), -300));
            // Anchored and pivoted at the top and stretched across the width, the content grows
            // downwards from the viewport's top edge.
            list.Content.Rect.AnchorMin = new(0, 1);
            list.Content.Rect.AnchorMax = new(1, 1);
            list.Content.Rect.Pivot = new(0.5f, 1);
            list.Content.Rect.SizeDelta = new(0, 0);
            list.Content.Layout = LayoutGroup.Vertical(fit: true);
            for (var i = 0; i < 20; i++)
            {
                var row = list.Content.Add(new Button("Row"));
                row.Rect.SizeDelta = new(0, 50);
                // Copied on each pass, because closures share the loop variable and a tapped row
                // would otherwise report 20.
                var number = i;
                row.OnClick(() => status.Text = "row " + number);
            }

            // Added after Form and filling the root, so once shown it lies over the controls and
            // takes their touches.
            var popup = root.Add(Fill(new View("Popup") { Background = Platform.Views.Color.Black }));
            popup.Add(At(new Label("PopupText", "busy"), 0));
            popup.Hide();
            form.Add(At(new Button("OpenPopup"), -450)).OnClick(popup.Show);
            root.Add(new Button("Ghost")).Hide();
            var later = new Later(status);
            root.AddController(later);
            return root;
        }

        private static T Fill<T>(T view) where T : View
        {
            view.Rect.AnchorMin = new(0, 0);
            view.Rect.AnchorMax = new(1, 1);
            view.Rect.SizeDelta = new(0, 0);
            return view;
        }

        // One 300 x 100 control a row, centred across the canvas at a height above (or below) its middle.
        private static T At<T>(T view, float y) where T : View
        {
            view.Rect.SizeDelta = new(300, 100);
            view.Rect.AnchoredPosition = new(0, y);
            return view;
        }
    }

    private sealed class Later(Label status) : Controller
    {
        /// <summary>
        /// Overwrites Status two seconds after Awake, so a script that lasts that long must expect
        /// the new text.
        /// </summary>
        protected override void Awake() => Invoke(() => status.Text = "two seconds", 2);
    }

    private static (int Code, string Output) Run(params string[] lines)
    {
        // One clock serves both the host and the frame driver, so the app's time moves as the
        // script's frames advance it.
        var clock = new ManualClock();
        var host = new AppHost(new HostServices(clock, new FakeTransport(), new MemorySettingsStore(), new RecordingLog(),
            new RecordingUrlOpener(), new MemoryClipboard()));
        // Open asks for the screen by the name Layout gives, so registration comes first.
        host.Screens.Register(new Layout());
        host.Screens.Open("Login");
        var output = new StringWriter();
        var code = new ScriptRunner(host, new HeadlessScriptClock(new FrameDriver(host, clock)), output).Run(lines);
        return (code, output.ToString());
    }

    [Fact]
    public void AScriptThatHoldsEndsWithZero()
    {
        // Form has no click or text of its own, so naming it reaches a control inside: Mobile for
        // the text, Send for the tap. Tapping Off does not fail; it only leaves Status unchanged.
        // The wait comes last because Later then overwrites Status.
        var (code, output) = Run(
            "type Mobile ab",
            "expect-text Form AB",
            "tap Form",
            "expect-text Status sent AB",
            "expect-label Form 1 Send",
            "expect-children Form 8",
            "expect-interactable Off false",
            "tap Off",
            "expect-text Status sent AB",
            "expect-hidden Ghost",
            "expect-screen Login",
            "wait 2",
            "expect-text Status two seconds");
        Assert.True(code == 0, output);
    }

    [Fact]
    public void The_editing_keys_select_cut_and_paste_as_a_player_would()
    {
        // Typing gives ABCD; two shifted steps left select CD, cut leaves AB, and pasting at the
        // start gives CDAB.
        var (code, output) = Run(
            "type Mobile abcd",
            "key shift+left",
            "key shift+left",
            "key cut",
            "expect-text Mobile AB",
            "key home",
            "key paste",
            "expect-text Mobile CDAB",
            "key select-all",
            "key delete",
            "expect-text Mobile \"\"");
        Assert.True(code == 0, output);
    }

    [Theory]
    [InlineData("expect-text Status busy", "line 1: expected \"busy\", got \"idle\"")]
    [InlineData("tap Ghost", "line 1: expected 'Ghost' to be visible to tap it, got hidden")]
    [InlineData("tap Nowhere", "line 1: expected a view 'Nowhere' on the Login screen, got none")]
    [InlineData("screenshot shot.png", "line 1: expected a window")]
    [InlineData("where Ghost", "line 1: expected 'Ghost' to be visible to reach it, got hidden")]
    [InlineData("where Status", "line 1: expected a button, toggle or input field at 'Status', got label")]
    public void TheFirstFailureEndsWithOne(string line, string message)
    {
        var (code, output) = Run(line, "expect-text Status never reached");
        Assert.Equal(1, code);
        Assert.StartsWith(message, output);
    }

    [Fact]
    public void AMalformedScriptEndsWithTwoBeforeRunningAnything()
    {
        var (code, output) = Run("tap Send", "frobnicate");
        Assert.Equal(2, code);
        Assert.StartsWith("line 2:", output);
    }

    [Fact]
    public void LabelsAndPrintShowWhatIsOnScreen()
    {
        var (_, output) = Run("labels Form", "print Off");
        Assert.Contains("0: idle" + Environment.NewLine, output);
        // The number counts labels in the subtree and not children: SendText is 1 although it sits
        // inside Send.
        Assert.Contains("1: Send" + Environment.NewLine, output);
        Assert.Contains("button visible=true interactable=false", output);
    }

    [Fact]
    public void AViewUnderAPopupCannotBeReached()
    {
        var (code, output) = Run("tap OpenPopup", "expect-text Popup busy", "tap Send", "expect-text Status never reached");
        Assert.Equal(1, code);
        Assert.StartsWith("line 3: expected 'Send' to be reachable by a touch, got it covered by panel 'Popup'", output);
    }

    [Fact]
    public void Where_names_the_point_a_tap_presses_in_the_windows_coordinates()
    {
        // Send's middle is (360, 380) on the canvas; a window opens at 540 × 960, three quarters of the canvas.
        var (code, output) = Run("where Send", "where Form/0", "tap OpenPopup", "where Send");
        Assert.Equal(1, code);
        Assert.Equal(
            ["Send 270 285", "Form/0 270 105", "line 4: expected 'Send' to be reachable by a touch, got it covered by panel 'Popup'"],
            output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AListIsDraggedToBringARowIntoReach()
    {
        // Row 17 starts below the viewport, and row 2 lies above it after the first drag, so the
        // list is dragged both ways. ListContent and List/0 reach the same view.
        var (code, output) = Run("tap ListContent/17", "expect-text Status row 17", "tap List/0/2", "expect-text Status row 2");
        Assert.True(code == 0, output);
    }

    [Fact]
    public void SetTakesTextOnlyWhereAPlayerCouldPutIt()
    {
        // The character hook does not run for set, so ab stays lower case. On the locked field set
        // changes nothing and does not fail, but under the popup it does fail.
        var (code, output) = Run(
            "set Mobile \"  ab \"",
            "expect-text Mobile \"  ab \"",
            "set Locked 12",
            "expect-text Locked \"\"",
            "expect-text Status idle",
            "tap OpenPopup",
            "set Mobile cd");
        Assert.Equal(1, code);
        Assert.StartsWith("line 7: expected 'Mobile' to be reachable by a touch", output);
    }

    [Fact]
    public void PathsMayStartAtTheScreensRootAndCountChildren()
    {
        // Paths mix names with child indexes counted from 0: Root/0 is Form, Form/1 is Status and
        // Form/2 is Send.
        var (code, output) = Run("expect-text Root/Form/1 idle", "expect-text Root \"\"", "expect-label Root/0 0 idle", "tap Form/2");
        Assert.True(code == 0, output);
    }

    [Fact]
    public void CommandsAfterTheAppQuitFail()
    {
        // A wait still passes after the app has quit, whereas a command that needs the screen
        // fails.
        Assert.Equal(0, Run("tap Quit", "wait 1").Code);
        var (code, output) = Run("tap Quit", "wait 1", "expect-screen Login");
        Assert.Equal(1, code);
        Assert.StartsWith("line 3: expected the app to be running for 'expect-screen', got it quit", output);
    }
}
