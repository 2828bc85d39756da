namespace ReefRush;

/// <summary>The SDK the ads front and its operators talk to in this run; none until the ads front sets one.</summary>
public static class AdSdk
{
    public static IAdSdk? Current
    {
        get => AdRun.Current.Sdk;
        set => AdRun.Current.Sdk = value;
    }
}
