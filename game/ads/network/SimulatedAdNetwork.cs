using Shoal;

namespace ReefRush;

/// <summary>
/// The ad network the game runs against on the desktop, where no ad SDK exists: it initialises after
/// a short delay, loads in 0.2 to 2 seconds, fills by its mode, paces interstitials, and delivers every
/// event through <see cref="Tick"/> in a later frame. Its random draws are its own, from the run's seed.
/// </summary>
public sealed class SimulatedAdNetwork : IAdSdk
{
    public const float InitDelaySeconds = 0.5f;
    public const float ShortestLoadSeconds = 0.2f;
    public const float LongestLoadSeconds = 2f;

    // In the failing mode: the shares of loads that fail, and of shows that fail or are left early.
    private const double LoadFailShare = 0.35;
    private const double ShowFailShare = 0.2;
    private const double EarlyCloseShare = 0.25;

    private readonly Random _random;
    private readonly SimulatedInterstitials _interstitials;
    private readonly SimulatedRewardVideos _rewardVideos;
    private readonly Dictionary<string, Dictionary<string, string>> _placementData = new();

    public SimulatedAdNetwork(AdsMode mode, InterstitialPacing interstitialPacing, int seed, Func<double>? clock = null, Func<int>? frame = null)
    {
        Mode = mode;
        _random = new Random(seed);
        Deliveries = new AdDeliveries(clock ?? (() => Time.UnscaledTime), frame ?? (() => Time.FrameCount));
        _interstitials = new SimulatedInterstitials(this, interstitialPacing);
        _rewardVideos = new SimulatedRewardVideos(this);
    }

    public AdsMode Mode { get; }

    /// <summary>Shows the test ads; without one each ad runs its full length unseen.</summary>
    public ITestAdPresenter? Presenter { get; set; }

    /// <summary>True while a test ad of either kind is up.</summary>
    public bool Showing { get; internal set; }

    public IAdKind<IInterstitialAdListener> Interstitial => _interstitials;

    public IAdKind<IRewardVideoAdListener> RewardVideo => _rewardVideos;

    internal AdDeliveries Deliveries { get; }

    /// <summary>The custom data last set for <paramref name="placementId"/>, or null.</summary>
    internal IReadOnlyDictionary<string, string>? PlacementData(string placementId) =>
        _placementData.TryGetValue(placementId, out var data) ? data : null;

    /// <summary>Delivers the events that are due; call once a frame.</summary>
    public void Tick() => Deliveries.Deliver();

    public void SetChannel(string channel)
    {
    }

    public void SetSubChannel(string subChannel)
    {
    }

    public void SetCustomMap(IReadOnlyDictionary<string, string> map)
    {
    }

    public void SetPlacementCustomMap(string placementId, IReadOnlyDictionary<string, string> map) =>
        _placementData[placementId] = new Dictionary<string, string>(map);

    public void SetLogDebug(bool on)
    {
    }

    public int GetGdprLevel() => 0;

    public bool IsEuTraffic() => false;

    public void GetUserLocation(IAdLocationListener listener) =>
        Deliveries.After(0, () => listener.didGetUserLocation(AdSdkValues.LocationOutsideEu));

    public void ShowGdprAuth()
    {
    }

    public void SetDownloadListener(IAdDownloadListener listener)
    {
    }

    public void Init(string appId, string appKey, IAdInitListener listener) =>
        Deliveries.After(InitDelaySeconds, listener.initSuccess);

    internal double LoadLatency() => ShortestLoadSeconds + (_random.NextDouble() * (LongestLoadSeconds - ShortestLoadSeconds));

    internal bool Fills() => Mode switch
    {
        AdsMode.Test => true,
        AdsMode.Off => false,
        _ => _random.NextDouble() >= LoadFailShare,
    };

    /// <summary>How a show goes: fails, is left after a while (seconds), or runs to its end (null).</summary>
    internal bool ShowFails(out float? leftAfterSeconds)
    {
        leftAfterSeconds = null;
        if (Mode != AdsMode.Fail)
        {
            return false;
        }

        var draw = _random.NextDouble();
        if (draw < ShowFailShare)
        {
            return true;
        }

        if (draw < ShowFailShare + EarlyCloseShare)
        {
            leftAfterSeconds = 0.5f + (float)_random.NextDouble();
        }

        return false;
    }

    /// <summary>Puts a test ad up, or without a presenter lets it run its time unseen.</summary>
    internal void Present(bool rewarded, string placementId, float? leftAfterSeconds, Action<bool> ended)
    {
        Showing = true;
        void End(bool watched)
        {
            Showing = false;
            ended(watched);
        }

        if (Presenter is { } presenter)
        {
            presenter.Present(new TestAdShow(rewarded, placementId, leftAfterSeconds, End));
            return;
        }

        var length = rewarded ? TestAdTimings.RewardedLength : TestAdTimings.InterstitialLength;
        Deliveries.After(leftAfterSeconds ?? length, () => End(leftAfterSeconds is null));
    }
}
