/*
 * Stands in for the ad SDK without raising events of its own: it keeps the init listener and
 * exposes one scripted object per kind of ad, on which tests set readiness and raise events.
 * Channel, custom map, consent and download calls are accepted and ignored.
 */
namespace ReefRush.Tests.Ads;

/// <summary>An ad SDK whose events the test raises itself; it records what the ads front asked of it.</summary>
internal sealed class ScriptedAdSdk : IAdSdk
{
    public ScriptedAdKind<IInterstitialAdListener> Interstitials { get; } = new();

    public ScriptedAdKind<IRewardVideoAdListener> RewardVideos { get; } = new();

    public IAdInitListener? InitListener { get; private set; }

    /// <summary>
    /// The interface sees the same object that tests reach through Interstitials, so what the front
    /// does here shows up in the test's counts.
    /// </summary>
    public IAdKind<IInterstitialAdListener> Interstitial => Interstitials;

    public IAdKind<IRewardVideoAdListener> RewardVideo => RewardVideos;

    public void SetChannel(string channel)
    {
    }

    public void SetSubChannel(string subChannel)
    {
    }

    public void SetCustomMap(IReadOnlyDictionary<string, string> map)
    {
    }

    public void SetPlacementCustomMap(string placementId, IReadOnlyDictionary<string, string> map)
    {
    }

    public void SetLogDebug(bool on)
    {
    }

    public int GetGdprLevel() => 0;

    public bool IsEuTraffic() => false;

    public void GetUserLocation(IAdLocationListener listener)
    {
    }

    public void ShowGdprAuth()
    {
    }

    public void SetDownloadListener(IAdDownloadListener listener)
    {
    }

    /// <summary>
    /// Only stores the listener; initialisation counts as done when the test calls initSuccess on
    /// it.
    /// </summary>
    public void Init(string appId, string appKey, IAdInitListener listener) => InitListener = listener;
}
