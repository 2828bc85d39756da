/*
 * Passes the base class's outcomes on as rewarded-video callbacks, adding no cap, so an ad is
 * ready whenever it is loaded and no test ad is showing.
 */
namespace ReefRush;

/// <summary>The simulated network's rewarded videos: the reward comes when one is watched to its end, just before the close.</summary>
internal sealed class SimulatedRewardVideos : SimulatedPlacements<IRewardVideoAdListener>
{
    public SimulatedRewardVideos(SimulatedAdNetwork network)
        : base(network)
    {
    }

    protected override bool Rewarded => true;

    protected override void Loaded(IRewardVideoAdListener listener, string placementId) => listener.onAdLoad(placementId);

    protected override void LoadFailed(IRewardVideoAdListener listener, string placementId, AdError error) => listener.onAdLoadFail(placementId, error);

    /// <summary>
    /// Gets both 4001, no ready ad, and 4002, failed playback; neither is followed by a reward or a
    /// close.
    /// </summary>
    protected override void ShowFailed(IRewardVideoAdListener listener, string placementId, AdError error) =>
        listener.onAdVideoPlayFailure(placementId, Info(placementId), error);

    protected override void Started(IRewardVideoAdListener listener, string placementId) => listener.onAdVideoStartEvent(placementId, Info(placementId));

    protected override void Ended(IRewardVideoAdListener listener, string placementId, bool watched)
    {
        // Without a presenter, an ad left after 0.9 seconds arrives as false and only closes,
        // while one that runs its 5 seconds arrives as true.
        if (watched)
        {
            listener.onAdVideoEndEvent(placementId, Info(placementId));
            listener.onReward(placementId, Info(placementId));
        }

        listener.onAdVideoClosedEvent(placementId, Info(placementId));
    }
}
