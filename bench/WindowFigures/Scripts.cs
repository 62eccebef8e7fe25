namespace WindowFigures;

/// <summary>The scripts the app runs for the process figures; a "print" marks the moment sampling starts.</summary>
internal static class Scripts
{
    private const string Hold = "wait 12";

    public static Dictionary<string, string> Write(string folder)
    {
        var scripts = new Dictionary<string, string[]>
        {
            // The line printed after the screenshot marks where the exit begins.
            ["cold"] = ["screenshot " + Path.Combine(folder, "cold.png"), "print LoginPanel"],
            ["login"] = ["wait 3.5", "print LoginPanel", Hold],
            ["lobby"] = ["wait 3.5", "tap PlayAsGuest", "wait 4", "print HomePanel", Hold],
            // Past the start-up work of the first seconds (code compiled again for speed, first requests).
            ["lobby-settled"] = ["wait 3.5", "tap PlayAsGuest", "wait 20", "print HomePanel", Hold],
            ["typing"] = ["wait 3.5", "tap PlayAsGuest", "wait 3", "tap AccountTab/OpenPanel", "wait 0.5", "tap LinkDeposit/OpenPanel",
                "wait 0.5", "type AmountInput 500", "tap DepositPanelBack", "wait 1", "expect-hidden DepositPanel", "print HomePanel", Hold],
        };
        var paths = new Dictionary<string, string>();
        foreach (var (name, lines) in scripts)
        {
            var path = Path.Combine(folder, name + ".script");
            File.WriteAllLines(path, lines);
            paths[name] = path;
        }
        return paths;
    }
}
