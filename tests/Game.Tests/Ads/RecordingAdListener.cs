/*
 * Turns ad callbacks into short words in one list, so a test can compare a whole run of events
 * with an expected sequence. It implements both listener interfaces, so the same object can
 * subscribe to either kind of ad. Placement ids and callback details are dropped, and the
 * callbacks about single ad sources do nothing.
 */
namespace ReefRush.Tests.Ads;

/// <summary>Writes down the interstitial and rewarded events it hears, one word each, in order.</summary>
internal sealed class RecordingAdListener : IInterstitialAdListener, IRewardVideoAdListener
{
    /// <summary>
    /// The list is open to tests, which clear it after a set-up load or add their own marks between
    /// events.
    /// </summary>
    public List<string> Events { get; } = new();

    public void onAdLoad(string placementId) => Events.Add("loaded");

    /// <summary>
    /// The code is kept because it tells failures apart: an error with code 3001 becomes "load
    /// failed 3001".
    /// </summary>
    public void onAdLoadFail(string placementId, AdError error) => Events.Add("load failed " + error.Code);

    public void onShow(string placementId, AdCallbackInfo info) => Events.Add("shown");

    public void onAdShowFail(string placementId, AdError error) => Events.Add("show failed");

    public void onAdClose(string placementId, AdCallbackInfo info) => Events.Add("closed");

    public void onAdClick(string placementId, AdCallbackInfo info) => Events.Add("clicked");

    public void onAdVideoStart(string placementId, AdCallbackInfo info) => Events.Add("video start");

    public void onAdVideoEnd(string placementId, AdCallbackInfo info) => Events.Add("video end");

    public void onAdVideoFailure(string placementId, AdError error) => Events.Add("video failed");

    public void onReward(string placementId, AdCallbackInfo info) => Events.Add("reward");

    /// <summary>
    /// Uses the same word as the interstitial close, so expectations read alike for both kinds;
    /// show failures and video start and end are paired the same way.
    /// </summary>
    public void onAdVideoClosedEvent(string placementId, AdCallbackInfo info) => Events.Add("closed");

    public void onAdVideoPlayFailure(string placementId, AdCallbackInfo info, AdError error) => Events.Add("show failed");

    public void onAdVideoStartEvent(string placementId, AdCallbackInfo info) => Events.Add("video start");

    public void onAdVideoEndEvent(string placementId, AdCallbackInfo info) => Events.Add("video end");

    public void onAgainPlayStart(string placementId, AdCallbackInfo info) => Events.Add("again");

    public void onAgainReward(string placementId, AdCallbackInfo info) => Events.Add("again reward");

    /// <summary>
    /// Source callbacks stay empty so that they cannot add entries to the sequences that tests
    /// compare exactly.
    /// </summary>
    public void onAdSourceAttempt(string placementId, AdCallbackInfo info)
    {
    }

    public void onAdSourceFilled(string placementId, AdCallbackInfo info)
    {
    }

    public void onAdSourceLoadFail(string placementId, AdCallbackInfo info, AdError error)
    {
    }

    public void onAdSourceBiddingAttempt(string placementId, AdCallbackInfo info)
    {
    }

    public void onAdSourceBiddingFilled(string placementId, AdCallbackInfo info)
    {
    }

    public void onAdSourceBiddingFail(string placementId, AdCallbackInfo info, AdError error)
    {
    }
}
