using Raylib_cs;

namespace ReefRush.Desktop;

/// <summary>The sea behind everything: deep blue at the top fading to aqua at the bottom.</summary>
internal static class Backdrop
{
    private static readonly Color DeepBlue = new(6, 28, 84, 255);
    private static readonly Color Aqua = new(38, 196, 212, 255);

    public static void Draw(int width, int height)
    {
        Raylib.ClearBackground(DeepBlue);
        Raylib.DrawRectangleGradientV(0, 0, width, height, DeepBlue, Aqua);
    }
}
