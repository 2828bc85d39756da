using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop;

/// <summary>
/// Shows why the game cannot start in the open window, for a player who started it without a console
/// to read: until the window is closed, a key or a click, or the frame limit of the command line.
/// </summary>
internal static class StartFailureWindow
{
    private const int FontSize = 22;
    private const int Margin = 30;

    public static void Show(string message, HostOptions options)
    {
        Raylib.SetTargetFPS(30);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var lines = Wrap("Reef Rush cannot start: " + message, width - (2 * Margin));
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(12, 40, 70, 255));
            for (var i = 0; i < lines.Count; i++)
            {
                Raylib.DrawText(lines[i], Margin, Margin + (i * (FontSize + 8)), FontSize, Color.White);
            }

            Raylib.DrawText("Press any key to close.", Margin, height - Margin - FontSize, FontSize, Color.LightGray);
            var last = options.Frames is int frames && frame >= frames;
            if (last && options.Screenshot is { } screenshot)
            {
                // The text is still in Raylib's batch until it is sent.
                Rlgl.DrawRenderBatchActive();
                ScreenshotFile.TrySave(screenshot, out _);
            }

            Raylib.EndDrawing();
            if (last || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                break;
            }
        }
    }

    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(tried, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = tried;
            }
        }

        lines.Add(line);
        return lines;
    }
}
