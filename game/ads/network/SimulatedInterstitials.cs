namespace ReefRush;

/// <summary>
/// The simulated network's interstitials, paced as its placement settings say: not before the first
/// level and the first seconds of play, then one per interval and one per level start at most.
/// </summary>
internal sealed class SimulatedInterstitials : SimulatedPlacements<IInterstitialAdListener>
{
    private readonly InterstitialPacing _pacing;
    private readonly double _startedAt;
    private double _lastShown = double.NegativeInfinity;
    private int? _lastShownLevelStart;

    public SimulatedInterstitials(SimulatedAdNetwork network, InterstitialPacing pacing)
        : base(network)
    {
        _pacing = pacing;
        _startedAt = network.Deliveries.Now;
    }

    protected override bool Rewarded => false;

    /// <summary>Also not ready while paced, as a mediation network reports it.</summary>
    public override bool HasAdReady(string placementId) => base.HasAdReady(placementId) && !Paced(placementId);

    protected override void Shown(string placementId)
    {
        _lastShown = Network.Deliveries.Now;
        _lastShownLevelStart = AdPlacementData.Number(Network.PlacementData(placementId), AdPlacementData.LevelStartKey);
    }

    protected override void Loaded(IInterstitialAdListener listener, string placementId) => listener.onAdLoad(placementId);

    protected override void LoadFailed(IInterstitialAdListener listener, string placementId, AdError error) => listener.onAdLoadFail(placementId, error);

    protected override void ShowFailed(IInterstitialAdListener listener, string placementId, AdError error) => listener.onAdShowFail(placementId, error);

    protected override void Started(IInterstitialAdListener listener, string placementId)
    {
        listener.onShow(placementId, Info(placementId));
        listener.onAdVideoStart(placementId, Info(placementId));
    }

    protected override void Ended(IInterstitialAdListener listener, string placementId, bool watched)
    {
        if (watched)
        {
            listener.onAdVideoEnd(placementId, Info(placementId));
        }

        listener.onAdClose(placementId, Info(placementId));
    }

    private bool Paced(string placementId)
    {
        var now = Network.Deliveries.Now;
        var data = Network.PlacementData(placementId);

        // A placement whose level the game never gave counts as level 0.
        var level = AdPlacementData.Number(data, AdPlacementData.LevelKey) ?? 0;
        var levelStart = AdPlacementData.Number(data, AdPlacementData.LevelStartKey);
        return level < _pacing.FirstLevel
            || now - _startedAt < _pacing.FirstSeconds
            || now - _lastShown < _pacing.IntervalSeconds
            || (levelStart is not null && levelStart == _lastShownLevelStart);
    }
}
