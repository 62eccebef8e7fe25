using System.Globalization;
using WindowFigures;

// Side-by-side figures of the app and a bare Raylib-cs window: "probe" measures frames inside the app's window,
// "table" runs app and baseline interleaved and prints every figure with its ratio.
var command = args.Length > 0 ? args[0] : "";
string? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
int Number(string name, int fallback) => Option(name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

switch (command)
{
    case "probe" when args.Length >= 2:
        var size = (Option("--size") ?? "540x960").Split('x');
        return await Probe.RunAsync(args[1], int.Parse(size[0], CultureInfo.InvariantCulture),
            int.Parse(size[1], CultureInfo.InvariantCulture), Number("--fps", 1000));
    case "table":
        return await Table.RunAsync(new TableOptions(Number("--runs", 5), Option("--app"), Option("--bare"), Option("--before"),
            Option("--service"), Option("--out")));
    default:
        Console.Error.WriteLine("usage: WindowFigures table [--runs N] [--app Desktop|Desktop.dll] [--bare BareWindow.dll] [--before Desktop|Desktop.dll]");
        Console.Error.WriteLine("                           [--service Service.dll] [--out FILE.md]");
        Console.Error.WriteLine("       WindowFigures probe open-lobby|lobby|grid|list [--size WxH] [--fps N]");
        return 2;
}
