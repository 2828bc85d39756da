namespace ReefRush;

/// <summary>How long the test ads run, in seconds of unscaled time.</summary>
public static class TestAdTimings
{
    /// <summary>An interstitial's close button shows after this.</summary>
    public const float InterstitialCloseAfter = 2f;

    /// <summary>An interstitial closes by itself after this.</summary>
    public const float InterstitialLength = 5f;

    /// <summary>A rewarded ad earns its reward after this.</summary>
    public const float RewardedLength = 5f;
}
