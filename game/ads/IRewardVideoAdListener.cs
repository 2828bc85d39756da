/*
 * Adds the load, reward, close, click and playback events to the shared source events. Reward and
 * close arrive separately, so an implementer has to remember whether the reward came before
 * treating a close as unrewarded; RewardVideoAdOperator does so by emptying its callback slot.
 */
namespace ReefRush;

/// <summary>The SDK's rewarded-video events.</summary>
public interface IRewardVideoAdListener : IAdSourceListener
{
    void onAdLoad(string placementId);

    void onAdLoadFail(string placementId, AdError error);

    void onReward(string placementId, AdCallbackInfo info);

    void onAdVideoClosedEvent(string placementId, AdCallbackInfo info);

    void onAdVideoPlayFailure(string placementId, AdCallbackInfo info, AdError error);

    void onAdClick(string placementId, AdCallbackInfo info);

    void onAdVideoStartEvent(string placementId, AdCallbackInfo info);

    void onAdVideoEndEvent(string placementId, AdCallbackInfo info);

    void onAgainPlayStart(string placementId, AdCallbackInfo info);

    void onAgainReward(string placementId, AdCallbackInfo info);
}
