namespace ReefRush;

/// <summary>The ad network's build settings: the SDK's app id and key, both placement ids and the interstitials' pacing.</summary>
public sealed record AdSettings(string AppId, string AppKey, string InterstitialPlacementId, string RewardedPlacementId, InterstitialPacing Pacing)
{
    /// <summary>Values of the right forms, used when the settings file cannot be (the ads then run without fill).</summary>
    public static AdSettings Defaults { get; } = new("a5f2c8e41b7d09", "3c9e0a7b5d1f4e8a2c6b0d9f7e3a1c5b8", "b61e04d9a7c3f2", "c0d8a3e6f19b47", InterstitialPacing.Defaults);
}
