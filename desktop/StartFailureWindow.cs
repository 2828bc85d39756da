using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;

namespace ReefRush.Desktop;

/// <summary>
/// Shows why the game cannot start in the open window, for a player who started it without a console
/// to read: until the window is closed, a key or a click, or the frame limit of the command line.
/// It reads in the language the game would have started in, drawn with the game's font, which has
/// the letters of every language (Raylib's own font has ASCII only).
/// </summary>
internal static class StartFailureWindow
{
    private const int FontSize = 22;
    private const int Margin = 30;
    private const float Spacing = 1f;

    // This window shows what went wrong at start, so a missing or damaged font must not stop it too.
    private static bool IsReadableFont(string path)
    {
        try
        {
            return FontFileCheck.Problem(File.ReadAllBytes(path)) is null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    public static void Show(HostStartException failure, HostOptions options)
    {
        Raylib.SetTargetFPS(30);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var text = failure.WindowText;
        var close = Texts.Get(TextKeys.StartPressAnyKey);
        var codepoints = Splash.Codepoints(text + close);
        var loaded = IsReadableFont(UiFont.DefaultPath) ? Raylib.LoadFontEx(UiFont.DefaultPath, FontSize, codepoints, codepoints.Length) : default;
        var font = loaded.Texture.Id != 0 ? loaded : Raylib.GetFontDefault();
        try
        {
            ShowUntilClosed(Wrap(font, text, width - (2 * Margin)), close, font, height, options);
        }
        finally
        {
            if (loaded.Texture.Id != 0)
            {
                Raylib.UnloadFont(loaded);
            }
        }
    }

    private static void ShowUntilClosed(List<string> lines, string close, Font font, int height, HostOptions options)
    {
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(12, 40, 70, 255));
            for (var i = 0; i < lines.Count; i++)
            {
                Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + (i * (FontSize + 8))), FontSize, Spacing, Color.White);
            }

            Raylib.DrawTextEx(font, close, new Vector2(Margin, height - Margin - FontSize), FontSize, Spacing, Color.LightGray);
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

    private static List<string> Wrap(Font font, string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, FontSize, Spacing).X > width)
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
