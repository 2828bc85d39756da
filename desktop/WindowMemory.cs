using Shoal;

namespace ReefRush.Desktop;

/// <summary>The window's size, position and full screen, kept in the preferences between runs.</summary>
internal readonly record struct WindowMemory(ScreenBox Window, bool FullScreen)
{
    private const string X = "window.x";
    private const string Y = "window.y";
    private const string Width = "window.width";
    private const string Height = "window.height";
    private const string Full = "window.fullScreen";

    /// <summary>What the last run left, or null at first start.</summary>
    public static WindowMemory? Load(PreferenceStore preferences)
    {
        if (!preferences.HasKey(Width) || !preferences.HasKey(Height))
        {
            return null;
        }

        var window = new ScreenBox(preferences.GetInt(X), preferences.GetInt(Y), preferences.GetInt(Width), preferences.GetInt(Height));
        return new WindowMemory(window, preferences.GetInt(Full) != 0);
    }

    public void Save(PreferenceStore preferences)
    {
        preferences.SetInt(X, Window.X);
        preferences.SetInt(Y, Window.Y);
        preferences.SetInt(Width, Window.Width);
        preferences.SetInt(Height, Window.Height);
        preferences.SetInt(Full, FullScreen ? 1 : 0);
    }
}
