namespace ReefRush;

/// <summary>
/// The operations of the ad mediation SDK the ads front relies on, by role. A binding of a real SDK
/// or the simulated network stands behind it; every listener is called on the main thread.
/// </summary>
public interface IAdSdk
{
    /// <summary>The interstitial placements.</summary>
    IAdKind<IInterstitialAdListener> Interstitial { get; }

    /// <summary>The rewarded-video placements.</summary>
    IAdKind<IRewardVideoAdListener> RewardVideo { get; }

    void SetChannel(string channel);

    void SetSubChannel(string subChannel);

    void SetCustomMap(IReadOnlyDictionary<string, string> map);

    void SetPlacementCustomMap(string placementId, IReadOnlyDictionary<string, string> map);

    void SetLogDebug(bool on);

    /// <summary>The user's data consent level; <see cref="AdSdkValues.ConsentUnknown"/> when not yet given.</summary>
    int GetGdprLevel();

    bool IsEuTraffic();

    void GetUserLocation(IAdLocationListener listener);

    void ShowGdprAuth();

    void SetDownloadListener(IAdDownloadListener listener);

    void Init(string appId, string appKey, IAdInitListener listener);
}
