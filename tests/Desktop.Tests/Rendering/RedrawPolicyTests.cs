/*
 * Checks when a frame must be drawn again and how long an idle loop may sleep. Drawn tells the
 * policy the version and state last painted, and NeedsDraw compares a new pair with them, so tests
 * call Drawn before asking. Time counts only through the caret's blink in a focused field, while
 * IsBusy depends on pending work and recent activity.
 */
using Desktop.Rendering;
using Platform.Views;

namespace Desktop.Tests.Rendering;

public class RedrawPolicyTests
{
    [Fact]
    public void AnUnchangedTreeIsDrawnOnce()
    {
        var policy = new RedrawPolicy();
        var state = new FrameState(1, null, null, null);
        Assert.True(policy.NeedsDraw(5, state));
        policy.Drawn(5, state);
        // Nothing is focused, so 59 seconds passing changes nothing on screen; only the new
        // version in the next check does.
        Assert.False(policy.NeedsDraw(5, state with { Now = 60 }));
        Assert.True(policy.NeedsDraw(6, state));
    }

    [Fact]
    public void AFocusedFieldRedrawsWhenItsCaretBlinksAndNotBetween()
    {
        var policy = new RedrawPolicy();
        var field = new InputField("Name");
        var state = new FrameState(0.1, field, null, null);
        policy.Drawn(1, state);
        // The caret changes between 0.45 and 0.55 and again between 0.95 and 1.05. Each check is
        // made against the last time passed to Drawn, so the draw at 0.55 must be noted before the
        // second pair.
        Assert.False(policy.NeedsDraw(1, state with { Now = 0.45 }));
        Assert.True(policy.NeedsDraw(1, state with { Now = 0.55 }));
        policy.Drawn(1, state with { Now = 0.55 });
        Assert.False(policy.NeedsDraw(1, state with { Now = 0.95 }));
        Assert.True(policy.NeedsDraw(1, state with { Now = 1.05 }));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(7.77)]
    public void AnIdleLoopSleepingUntilTheNextTimedChangeWakesExactlyForTheCaretsBlink(double now)
    {
        var policy = new RedrawPolicy();
        var field = new InputField("Name");
        var state = new FrameState(now, field, null, null);
        policy.Drawn(1, state);

        // The latest moment the loop may sleep to without missing a change. From 0.1 that is the
        // caret's next toggle, near 0.5.
        var wake = RedrawPolicy.NextTimedChange(state);

        // The lower bound is above zero because a wake time equal to now would keep the loop from
        // sleeping at all.
        Assert.InRange(wake - now, 1e-9, CaretBlink.HalfPeriod);
        Assert.False(policy.NeedsDraw(1, state with { Now = wake - 1e-6 }));
        Assert.True(policy.NeedsDraw(1, state with { Now = wake + 1e-6 }));
        // With no focused field no timed change lies ahead, so the wait has no end and only other
        // events can wake the loop.
        Assert.Equal(double.PositiveInfinity, RedrawPolicy.NextTimedChange(FrameState.Seen(now, null, null, null)));
    }

    [Fact]
    public void AFocusedFieldWhosePanelWasClosedNoLongerBlinks()
    {
        var policy = new RedrawPolicy();
        var panel = new View("Panel");
        var field = panel.Add(new InputField("Amount"));
        policy.Drawn(1, FrameState.Seen(0.1, field, null, null));
        panel.Hide();
        // The draw after hiding records a state in which the field no longer counts as focused.
        // The later times, 0.6 and 1.1, lie past caret toggles and would ask for a draw if it
        // still did.
        policy.Drawn(1, FrameState.Seen(0.2, field, null, null));

        Assert.False(policy.NeedsDraw(1, FrameState.Seen(0.6, field, null, null)));
        Assert.False(policy.NeedsDraw(1, FrameState.Seen(1.1, field, null, null)));
    }

    [Fact]
    public void HoverAndPressChangesRedraw()
    {
        var policy = new RedrawPolicy();
        var button = new Button("Go");
        policy.Drawn(1, default);
        Assert.True(policy.NeedsDraw(1, new FrameState(0, null, button, null)));
        policy.Drawn(1, new FrameState(0, null, button, null));
        // The hovered button is the same as in the state just drawn, so only the press can cause
        // this redraw.
        Assert.True(policy.NeedsDraw(1, new FrameState(0, null, button, button)));
    }

    [Fact]
    public void TheLoopStaysQuickWhileWorkIsPendingAndShortlyAfterActivity()
    {
        var policy = new RedrawPolicy();
        Assert.False(policy.IsBusy(10, hasWork: false));
        Assert.True(policy.IsBusy(10, hasWork: true));
        policy.Activity(10);
        // Activity at 10 keeps the loop quick for Linger seconds even without work; just past that
        // it may slow down again.
        Assert.True(policy.IsBusy(10.3, hasWork: false));
        Assert.False(policy.IsBusy(10 + RedrawPolicy.Linger + 0.01, hasWork: false));
    }
}
