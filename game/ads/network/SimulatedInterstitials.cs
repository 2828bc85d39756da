/*
 * Adds a minimum gap between shows to the load and show flow of the base class, and passes its
 * outcomes on as interstitial callbacks. The base's Show asks the overridden HasAdReady, so a
 * capped request ends in the not-ready failure and keeps its loaded ad. Shown restarts the gap.
 */
namespace ReefRush;

/// <summary>The simulated network's interstitials, at most one shown per cap period of the network's clock.</summary>
internal sealed class SimulatedInterstitials : SimulatedPlacements<IInterstitialAdListener>
{
    private readonly float _capSeconds;
    /// <summary>
    /// Negative infinity makes the first elapsed time infinite, so no finite cap holds back the
    /// first show.
    /// </summary>
    private double _lastShown = double.NegativeInfinity;

    public SimulatedInterstitials(SimulatedAdNetwork network, float capSeconds)
        : base(network) => _capSeconds = capSeconds;

    protected override bool Rewarded => false;

    /// <summary>Also not ready while capped, as a mediation network reports it.</summary>
    public override bool HasAdReady(string placementId) =>
        base.HasAdReady(placementId) && Network.Deliveries.Now - _lastShown >= _capSeconds;

    /// <summary>
    /// Runs before the playback failure draw, so a failed show counts too: with a cap of 30, one at
    /// 100 blocks the next until 130.
    /// </summary>
    protected override void Shown(string placementId) => _lastShown = Network.Deliveries.Now;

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
}
