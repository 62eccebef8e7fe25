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
            var root = new View("Root");
            var form = root.Add(new View("Form"));
            var field = form.Add(new InputField("Mobile"));
            field.AddCharacterHook((_, _, c) => char.ToUpperInvariant(c));
            var status = form.Add(new Label("Status", "idle"));
            var send = form.Add(new Button("Send"));
            send.Add(new Label("SendText", "Send"));
            send.OnClick(() => status.Text = "sent " + field.Text);
            var off = form.Add(new Button("Off") { Interactable = false });
            off.OnClick(() => status.Text = "pressed off");
            root.Add(new Button("Ghost")).Hide();
            var later = new Later(status);
            root.AddController(later);
            return root;
        }
    }

    private sealed class Later(Label status) : Controller
    {
        protected override void Awake() => Invoke(() => status.Text = "two seconds", 2);
    }

    private static (int Code, string Output) Run(params string[] lines)
    {
        var clock = new ManualClock();
        var host = new AppHost(new HostServices(clock, new FakeTransport(), new MemorySettingsStore(), new RecordingLog(),
            new RecordingUrlOpener(), new MemoryClipboard()));
        host.Screens.Register(new Layout());
        host.Screens.Open("Login");
        var output = new StringWriter();
        var code = new ScriptRunner(host, new HeadlessScriptClock(new FrameDriver(host, clock)), output).Run(lines);
        return (code, output.ToString());
    }

    [Fact]
    public void AScriptThatHoldsEndsWithZero()
    {
        var (code, output) = Run(
            "type Mobile ab",
            "expect-text Form AB",
            "tap Form",
            "expect-text Status sent AB",
            "expect-label Form 1 Send",
            "expect-children Form 4",
            "expect-interactable Off false",
            "tap Off",
            "expect-text Status sent AB",
            "expect-hidden Ghost",
            "expect-screen Login",
            "wait 2",
            "expect-text Status two seconds");
        Assert.True(code == 0, output);
    }

    [Theory]
    [InlineData("expect-text Status busy", "line 1: expected \"busy\", got \"idle\"")]
    [InlineData("tap Ghost", "line 1: expected 'Ghost' to be visible to tap it, got hidden")]
    [InlineData("tap Nowhere", "line 1: no view 'Nowhere' on the Login screen")]
    [InlineData("screenshot shot.png", "line 1: expected a window")]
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
        Assert.Contains("0: \"idle\"", output);
        Assert.Contains("1: \"Send\"", output);
        Assert.Contains("button visible=true interactable=false", output);
    }
}
