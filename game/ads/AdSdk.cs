namespace ReefRush;

/// <summary>The SDK the ads front and its operators talk to in this run; none until the ads front sets one.</summary>
public static class AdSdk
{
    // Per thread, as the engine is.
    [ThreadStatic]
    private static IAdSdk? current;

    public static IAdSdk? Current
    {
        get => current;
        set => current = value;
    }
}
