namespace Desktop.Scripting;

/// <summary>How a script's waits pass: virtual frames headless, real frames with a window.</summary>
public interface IScriptClock
{
    void Wait(double seconds);

    /// <summary>The app quit or its window was closed: no more frames run.</summary>
    bool Stopped { get; }

    void Screenshot(string path);
}
