namespace Shoal;

/// <summary>The size of the game's screen in pixels and its density, as the host reports them.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1080;

    public static int Height { get; internal set; } = 1920;

    public static float Dpi { get; internal set; } = 320f;

    internal static void Set(int width, int height, float dpi)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi;
    }
}
