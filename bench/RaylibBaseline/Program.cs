using System.Globalization;
using Raylib_cs;
using ReefRush.Bench.RaylibBaseline;
using ReefRush.Demo;

// A plain Raylib-cs program drawing what the game's demo scene draws (the same counts of meshes,
// labels and images, the same shader and font) with direct calls, to measure the frame cost the
// game's engine and host add. It prints the same JSON timing fields as the game's --bench run.
// With --bare it opens the window, shows one cleared frame and exits: the start of a bare window.
// With --level N it draws a moment of level N mid-run instead of the demo's content (see LevelReplay),
// by default the middle of the game's timed run frames, with --at N the run's frame N; with --naive too, that moment drawn the straightforward way (see NaiveScene).
//   dotnet run -c Release --project bench/RaylibBaseline -- [--frames N] [--screenshot FILE.png] [--size WxH] [--bare | --level N [--at RUNFRAME] [--naive]]
var frames = 600;
string? screenshot = null;
var bare = false;
var naive = false;
var (width, height) = (540, 960);
int? level = null;
var runFrame = LevelReplay.DefaultRunFrame;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--bare")
    {
        bare = true;
    }
    else if (args[i] == "--naive")
    {
        naive = true;
    }
    else if (args[i] == "--size" && i + 1 < args.Length && ParseSize(args[i + 1]) is { } size)
    {
        (width, height) = size;
        i++;
    }
    else if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
    {
        frames = n;
        i++;
    }
    else if (args[i] == "--level" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var l) && l > 0)
    {
        level = l;
        i++;
    }
    else if (args[i] == "--at" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var at))
    {
        runFrame = at;
        i++;
    }
    else if (args[i] == "--screenshot" && i + 1 < args.Length)
    {
        screenshot = Path.GetFullPath(args[++i]);
    }
    else
    {
        Console.Error.WriteLine("usage: RaylibBaseline [--frames N] [--screenshot FILE.png] [--size WxH] [--bare | --level N [--at RUNFRAME] [--naive]]");
        return 2;
    }
}

if (args.Contains("--at") && level is null)
{
    Console.Error.WriteLine("--at names a run frame of a level: give it with --level N.");
    return 2;
}

if (naive && level is null)
{
    Console.Error.WriteLine("--naive draws a level's moment: give it with --level N.");
    return 2;
}

// Initialise: the game's window (540 x 960, resizable, multisampled where the game's is, no vsync, no
// frame cap); the straightforward drawing always asks for 4x multisampling.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var multisampled = naive || ReefRush.Desktop.Rendering.Antialiasing.Multisampled;
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(width, height, "Reef Rush baseline");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window did not open; run under a display, e.g. xvfb-run -a.");
    return 1;
}

Raylib.SetTargetFPS(0);
if (bare)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(SceneLayout.WaterTop);
    Raylib.EndDrawing();
    var firstFrameMs = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    Raylib.CloseWindow();
    Console.Out.WriteLine(FormattableString.Invariant($"{{\"frames\":1,\"firstFrameMs\":{Math.Round(firstFrameMs, 1)}}}"));
    return 0;
}

if (level is int number)
{
    return LevelFrames.Run(number, runFrame, frames, screenshot, naive);
}

var font = BaselineFont.Load();
var field = new ShapeField(font);
var ui = new ScreenUi(font);
var camera = SceneLayout.Camera();
var sun = SceneLayout.SunDirection();
var stats = new FrameStats(frames);
var seconds = 0f;

for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    // Update: the shapes move and the labels follow them on the screen.
    stats.BeginFrame();
    seconds += Raylib.GetFrameTime();
    field.Update(seconds, camera, Raylib.GetScreenHeight());

    // Draw: the water, the island and shapes, the labels, the screen canvas.
    stats.BeginDraw();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(SceneLayout.WaterTop);
    Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneLayout.WaterTop, SceneLayout.WaterBottom);
    field.DrawWorld(camera, sun);
    field.DrawLabels();
    ui.Draw();
    Rlgl.DrawRenderBatchActive();
    stats.EndDraw();
    if (screenshot is not null && frame == frames - 1)
    {
        ReefRush.Desktop.ScreenshotFile.TrySave(screenshot, out _);
    }

    stats.BeginPresent();
    Raylib.EndDrawing();
    stats.EndFrame();
}

// Unload: everything made after the window opened, before it closes.
field.Dispose();
Raylib.UnloadFont(font);
Raylib.CloseWindow();
Console.Out.WriteLine(stats.ToJson());
return 0;

static (int Width, int Height)? ParseSize(string text)
{
    var parts = text.Split('x');
    return parts.Length == 2
        && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0
        && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h > 0
        ? (w, h)
        : null;
}
