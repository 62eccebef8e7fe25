namespace Desktop.Scripting;

/// <summary>How a script's waits pass: virtual frames headless, real frames with a window.</summary>
public interface IScriptClock
{
    void Wait(double seconds);

    /// <summary>Runs the frame that ends a batch of commands, so what they did takes effect.</summary>
    void Frame();

    void Screenshot(string path);
}
