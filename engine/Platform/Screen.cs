namespace Shoal;

/// <summary>The size of the game's screen in pixels and its density, as the host reports them; each engine starts from its options.</summary>
public static class Screen
{
    public static int Width
    {
        get => FacadeState.Active.ScreenWidth;
        internal set => FacadeState.Active.ScreenWidth = value;
    }

    public static int Height
    {
        get => FacadeState.Active.ScreenHeight;
        internal set => FacadeState.Active.ScreenHeight = value;
    }

    public static float Dpi
    {
        get => FacadeState.Active.ScreenDpi;
        internal set => FacadeState.Active.ScreenDpi = value;
    }

    internal static void Set(int width, int height, float dpi)
    {
        var state = FacadeState.Active;
        state.ScreenWidth = Math.Max(1, width);
        state.ScreenHeight = Math.Max(1, height);
        state.ScreenDpi = dpi;
    }
}
