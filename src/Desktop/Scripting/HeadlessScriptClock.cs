using Platform.Hosting;

namespace Desktop.Scripting;

/// <summary>Virtual time: a wait runs frames of 1/60 s at once, each after the replies in flight have landed.</summary>
public sealed class HeadlessScriptClock(FrameDriver driver) : IScriptClock
{
    public void Wait(double seconds) => driver.Advance(seconds);

    public bool Stopped => driver.Host.QuitRequested;

    public void Screenshot(string path) =>
        throw new ScriptFailure($"expected a window to take the screenshot {path}, got a headless run");
}
