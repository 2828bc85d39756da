/*
 * Adds the load, show, close, click and video events to the shared source events.
 * InterstitialAdOperator ends a waiting show request on load failure, show failure or close, and
 * merely logs the click and video events.
 */
namespace ReefRush;

/// <summary>The SDK's interstitial events.</summary>
public interface IInterstitialAdListener : IAdSourceListener
{
    void onAdLoad(string placementId);

    void onAdLoadFail(string placementId, AdError error);

    void onShow(string placementId, AdCallbackInfo info);

    void onAdShowFail(string placementId, AdError error);

    void onAdClose(string placementId, AdCallbackInfo info);

    void onAdClick(string placementId, AdCallbackInfo info);

    void onAdVideoStart(string placementId, AdCallbackInfo info);

    void onAdVideoEnd(string placementId, AdCallbackInfo info);

    void onAdVideoFailure(string placementId, AdError error);
}
