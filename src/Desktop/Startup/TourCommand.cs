using Client.Tour;

namespace Desktop.Startup;

/// <summary>
/// <c>--tour DIR</c>: runs <see cref="TourScript"/> in the window against a fresh embedded service (its own settings
/// and data folders in the temporary folder unless given), saving the screenshots into DIR.
/// </summary>
public static class TourCommand
{
    /// <summary>The options with the tour written as the script to run, and fresh folders where none were given.</summary>
    public static CommandLine Prepare(CommandLine options)
    {
        if (options.Tour is not { } output) return options;
        Directory.CreateDirectory(output);
        var root = Path.Combine(Path.GetTempPath(), "matka-tour-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var script = Path.Combine(root, "tour.txt");
        File.WriteAllLines(script, TourScript.Lines(Path.GetFullPath(output)));
        return options with
        {
            Script = script,
            SettingsDir = options.SettingsDir ?? Path.Combine(root, "settings"),
            DataDir = options.DataDir ?? Path.Combine(root, "service"),
        };
    }
}
