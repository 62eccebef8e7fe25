using Desktop.Sdl;

namespace Desktop.Tests.Window;

/// <summary>A test of the real window: it runs where a display can be opened (CI runs the suite under a virtual one) and is skipped elsewhere.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool fakesInput = false)
    {
        if (DisplayCheck.Problem() is { } problem) Skip = problem;
        else if (fakesInput && !OnPath("xdotool")) Skip = "xdotool, which sends the real input, is not installed";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
