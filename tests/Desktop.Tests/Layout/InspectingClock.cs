using Desktop.Scripting;
using Platform.Hosting;

namespace Desktop.Tests.Layout;

/// <summary>Virtual time for a script, where a screenshot line hands the panel on show to an inspection instead.</summary>
internal sealed class InspectingClock(FrameDriver driver, Action<string> inspect) : IScriptClock
{
    public void Wait(double seconds) => driver.Advance(seconds);

    public bool Stopped => driver.Host.QuitRequested;

    public void Screenshot(string path) => inspect(path);
}
