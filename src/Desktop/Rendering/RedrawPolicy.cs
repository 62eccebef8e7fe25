using Platform.Views;

namespace Desktop.Rendering;

/// <summary>
/// Decides when the canvas must be drawn again and how fast the loop must turn. The canvas is drawn only when the
/// tree changed, the caret blinked, the pointer's hover or press moved to another view, or a busy button's spinner
/// stepped on (and once more when no button is busy any longer); the loop turns at full rate for a moment after
/// input, and otherwise as the scheduler and requests need.
/// </summary>
/// <param name="anyBusy">Whether some button is waiting for its request now; none when left out.</param>
public sealed class RedrawPolicy(Func<bool>? anyBusy = null)
{
    /// <summary>How long the loop stays at full rate after input, whose effect may take a frame or two to show.</summary>
    public const double Linger = 0.5;

    private long drawnVersion = -1;
    private long drawnCaretPhase = -1;
    private View? drawnHover;
    private View? drawnPress;
    private InputField? drawnFocus;
    private double lastActivity = double.NegativeInfinity;
    private long drawnBusyStep = -1;

    public bool NeedsDraw(long version, FrameState state) =>
        version != drawnVersion
        || !ReferenceEquals(state.Focused, drawnFocus)
        || CaretPhase(state) != drawnCaretPhase
        || !ReferenceEquals(state.Hovered, drawnHover)
        || !ReferenceEquals(state.Pressed, drawnPress)
        || BusyStep(state) != drawnBusyStep;

    public void Drawn(long version, FrameState state)
    {
        drawnVersion = version;
        drawnFocus = state.Focused;
        drawnCaretPhase = CaretPhase(state);
        drawnHover = state.Hovered;
        drawnPress = state.Pressed;
        drawnBusyStep = BusyStep(state);
    }

    /// <summary>Input arrived: keep the loop quick for a moment, the change it causes may take a frame or two.</summary>
    public void Activity(double now) => lastActivity = now;

    /// <summary>Whether the loop must turn at full rate; otherwise it may sleep between polls.</summary>
    public bool IsBusy(double now, bool hasWork) => hasWork || now - lastActivity < Linger;

    /// <summary>When the picture changes by time alone (a caret blinks); infinity when it does not.</summary>
    public static double NextTimedChange(FrameState state) =>
        state.Focused is { Interactable: true } field ? CaretBlink.NextFlip(state.Now, field.CaretEpoch) : double.PositiveInfinity;

    private long BusyStep(FrameState state) => anyBusy?.Invoke() == true ? BusyMark.Step(state.Now) : -1;

    private static long CaretPhase(FrameState state) =>
        state.Focused is { Interactable: true } field ? CaretBlink.Phase(state.Now, field.CaretEpoch) % 2 : -1;
}
