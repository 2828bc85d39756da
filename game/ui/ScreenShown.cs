using Shoal;

namespace ReefRush;

/// <summary>
/// Told each time a new screen has come up on the player's screen, by name (the level loop's
/// screens, an ad card). A host that records the screens listens; nothing else depends on it.
/// </summary>
public static class ScreenShown
{
    // One listener list per engine.
    public static event Action<string>? Shown
    {
        add => Listening.Shown += value;
        remove => Listening.Shown -= value;
    }

    public static void Raise(string screen) => Listening.Shown?.Invoke(screen);

    private static Listeners Listening => EngineServices.Current.GetOrAdd<Listeners>();

    private sealed class Listeners
    {
        public Action<string>? Shown;
    }
}
