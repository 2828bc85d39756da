namespace ReefRush;

/// <summary>
/// Told each time a new screen has come up on the player's screen, by name (the level loop's
/// screens, an ad card). A host that records the screens listens; nothing else depends on it.
/// </summary>
public static class ScreenShown
{
    // One listener list per engine thread, as the engine is one per thread.
    [ThreadStatic]
    private static Action<string>? _listeners;

    public static event Action<string>? Shown
    {
        add => _listeners += value;
        remove => _listeners -= value;
    }

    public static void Raise(string screen) => _listeners?.Invoke(screen);
}
