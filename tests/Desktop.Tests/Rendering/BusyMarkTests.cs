/*
 * Checks the spinner on a button whose request is in flight, and the redraws that keep it turning.
 * The first test presses a button on a real host over a fake transport that holds the reply, and
 * looks at the recorded draw calls. The second drives the redraw policy alone, with a flag for
 * busy and invented times.
 */
using Desktop.Rendering;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public sealed class BusyMarkTests
{
    [Fact]
    public void AButtonWaitingForItsRequestShowsASpinnerInsideItAndLosesItWhenTheReplyLands()
    {
        var (host, transport, button) = HostWithButton();
        // Held before the press, so the request is still in flight when the tree is drawn.
        transport.Hold("slow.php");
        button.Press();

        var busy = TreeFixture.Draw(host.Screens.Current!.Root, new FrameState(0.5, null, null, null));
        var spokes = busy.Calls.Where(c => c.Kind == "line").ToList();
        Assert.Equal(BusyMark.Spokes, spokes.Count);
        // Both ends of a spoke are tested, as opposite corners of its box.
        Assert.All(spokes, spoke => Assert.True(
            button.Bounds.Contains(spoke.Box.X, spoke.Box.Y) && button.Bounds.Contains(spoke.Box.Right, spoke.Box.Bottom)));
        // No two spokes may share an alpha.
        Assert.Equal(BusyMark.Spokes, spokes.Select(s => s.Color.A).Distinct().Count());

        transport.Release("slow.php");
        // The reply must have landed before the second drawing, or the spokes would still be
        // there.
        Assert.True(host.Http.WaitForInFlight(TimeSpan.FromSeconds(5)));
        Assert.DoesNotContain(TreeFixture.Draw(host.Screens.Current!.Root).Calls, c => c.Kind == "line");
    }

    [Fact]
    public void WhileAButtonIsBusyTheCanvasIsDrawnAtEverySpinnerStepAndOnceMoreWhenItStops()
    {
        var busy = true;
        // The policy asks through the lambda, so changing the local later changes its answer.
        var policy = new RedrawPolicy(() => busy);
        var state = new FrameState(1, null, null, null);
        policy.Drawn(1, state);

        var step = 1 / BusyMark.StepsPerSecond;
        // Less than one step has passed since the last drawing, so the spinner would look the
        // same.
        Assert.False(policy.NeedsDraw(1, state with { Now = 1 + step * 0.4 }));
        Assert.True(policy.NeedsDraw(1, state with { Now = 1 + step * 1.1 }));
        policy.Drawn(1, state with { Now = 1 + step * 1.1 });

        busy = false;
        // Only a tenth of a step after the last drawing, so it is the end of the busy state that
        // calls for this draw, which clears the mark.
        Assert.True(policy.NeedsDraw(1, state with { Now = 1 + step * 1.2 }));
        policy.Drawn(1, state with { Now = 1 + step * 1.2 });
        // With nothing busy and the state otherwise unchanged, passing time alone asks for no
        // drawing.
        Assert.False(policy.NeedsDraw(1, state with { Now = 30 }));
    }

    private static (AppHost Host, FakeTransport Transport, Button Button) HostWithButton()
    {
        var transport = new FakeTransport();
        var host = new AppHost(new HostServices(new ManualClock(), transport, new MemorySettingsStore(), new RecordingLog(),
            new RecordingUrlOpener(), new MemoryClipboard()));
        var button = new Button("Send") { Color = TreeFixture.Indigo }.At(100, 100, 400, 88);
        button.OnClick(() => host.Http.Get("https://svc.test/api/slow.php").Send());
        host.Screens.Register(new OneView(button));
        host.Screens.Open("One");
        return (host, transport, button);
    }

    private sealed class OneView(View content) : IScreenLayout
    {
        public string Name => "One";

        public View Build(Screen screen)
        {
            // The caller's own button goes into the tree, so the test can press it and read its
            // bounds.
            var root = TreeFixture.Root();
            root.Add(content);
            return root;
        }
    }
}
