using Shoal;

namespace ReefRush;

/// <summary>
/// What the host says about weather before the engine starts: whether it can draw image effects at all
/// (it needs images to draw the camera into), whether its renderer draws them at little cost (which
/// sets the weather switch of a new game), and whether the command line forces a member on
/// every level. Where the host says nothing, effects work, are on, and levels choose their own. Each
/// engine has its own answers, which its host gives after making it and before starting it.
/// </summary>
public static class WeatherSupport
{
    /// <summary>What <see cref="Forced"/> holds to turn weather off on every level.</summary>
    public const string None = "none";

    public static bool ImageEffects
    {
        get => !Said.NoImageEffects;
        set => Said.NoImageEffects = !value;
    }

    /// <summary>The initial weather switch of a new game: off on a renderer where weather makes each frame noticeably longer.</summary>
    public static bool OnByDefault
    {
        get => !Said.SlowRenderer;
        set => Said.SlowRenderer = !value;
    }

    /// <summary>A member's name to show on every level whatever the settings, <see cref="None"/> for no weather, or null to let levels choose.</summary>
    public static string? Forced
    {
        get => Said.Forced;
        set => Said.Forced = value;
    }

    private static HostSays Said => EngineServices.Current.GetOrAdd<HostSays>();

    private sealed class HostSays
    {
        public bool NoImageEffects;
        public bool SlowRenderer;
        public string? Forced;
    }
}
