using System.Diagnostics;
using Raylib_cs;

// The baseline the app's figures are measured against: a bare Raylib-cs window of the app's size that does
// nothing but clear itself. Each mode mirrors one of the app's measurements.
var mode = args.Length > 0 ? args[0] : "";
var (width, height) = (540, 960);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
switch (mode)
{
    case "first-frame" when args.Length == 2:
        // Open, draw one frame, save what the window shows, close: the app's cold start with a screenshot.
        Raylib.InitWindow(width, height, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ExportImage(image, args[1]);
        Raylib.UnloadImage(image);
        // Marks where the exit begins: the exit time is measured from this line to the process's end.
        Console.WriteLine("closing");
        Raylib.CloseWindow();
        return 0;

    case "idle" when args.Length == 2:
        // Idle at 60 frames a second, as raylib's examples do; "ready" marks the point where sampling may begin.
        var seconds = double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        Raylib.InitWindow(width, height, "bare");
        Raylib.SetTargetFPS(60);
        Console.WriteLine("ready");
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;

    case "frames" when args.Length == 2:
        // Frames as fast as they go: the cost of one frame that shows anything at all.
        var count = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        Raylib.InitWindow(width, height, "bare");
        var times = new double[count];
        for (var i = -10; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(i % 2 == 0 ? Color.RayWhite : Color.LightGray);
            Raylib.EndDrawing();
            if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Raylib.CloseWindow();
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant($"figure frame-ms {times[count / 2]:0.000}"));
        return 0;

    default:
        Console.Error.WriteLine("usage: BareWindow first-frame FILE.png | idle SECONDS | frames COUNT");
        return 2;
}
