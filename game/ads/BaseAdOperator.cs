/*
 * Holds what the interstitial and rewarded operators share: status reporting, the retry back-off
 * and logging of ad source events. Subclasses override the four empty lifecycle methods and call
 * the set and retry helpers from their SDK callbacks. Nothing here waits or reloads by itself; a
 * handler of the retry event has to do that.
 */
namespace ReefRush;

/// <summary>
/// Loads the ads of one placement, asks for a reload with growing delays after failures, and shows an
/// ad on request; status texts and retry requests go out through its two events.
/// </summary>
public abstract class BaseAdOperator : IAdSourceListener
{
    public event Action<object, string>? statusChangeEvent;

    /// <summary>
    /// Carries the operator that failed and the delay in seconds before its next load.
    /// </summary>
    public event Action<object, float>? retryLoadAdAttemptEvent;

    /// <summary>
    /// Failures since the last successful load; a success sets it back to 0 so the delays start
    /// small again.
    /// </summary>
    public int retryAdAttemptCount;

    public virtual void initializeAd()
    {
    }

    public virtual void destroyAd()
    {
    }

    public virtual void loadAd()
    {
    }

    public virtual void showAd()
    {
    }

    public void setAdReadyStatus(bool isReady) => setStatusText(isReady ? "Ad is ready." : "Ad not ready.");

    public void setStatusText(string text) => statusChangeEvent?.Invoke(this, text);

    public void setLoading(string text) => setStatusText(text);

    /// <summary>
    /// Only the text is passed on; the operators log the error's code and message themselves before
    /// calling this.
    /// </summary>
    public void setLoadFailed(AdError args, string text) => setStatusText(text);

    public void setLoadSuccess(string text)
    {
        setAdReadyStatus(true);
        retryAdAttemptCount = 0;
    }

    /// <summary>The back-off step: 2, 4, 8 … seconds, at most 64.</summary>
    public void retryAdAttempt()
    {
        // Counted before the delay is worked out, so the first failure gives 2^1 = 2 seconds and
        // the sixth 2^6 = 64. The seventh counts on to 7, but Min holds the power at 6.
        retryAdAttemptCount += 1;
        var delay = MathF.Pow(2f, Math.Min(6, retryAdAttemptCount));
        retryLoadAdAttemptEvent?.Invoke(this, delay);
    }

    /// <summary>
    /// The source events are logged and change no state; a load's outcome is acted on in the
    /// subclasses' onAdLoad and onAdLoadFail.
    /// </summary>
    public void onAdSourceAttempt(string placementId, AdCallbackInfo info) =>
        Shoal.Log.Info("Developer onAdSourceAttemp------->" + info.ToJson());

    public void onAdSourceFilled(string placementId, AdCallbackInfo info) =>
        Shoal.Log.Info("Developer onAdSourceFilled------->" + info.ToJson());

    public void onAdSourceLoadFail(string placementId, AdCallbackInfo info, AdError error) =>
        Shoal.Log.Info("Developer onAdSourceLoadFail------->" + info.ToJson() + "--erg.errorCode:" + error.Code + "--msg:" + error.Message);

    public void onAdSourceBiddingAttempt(string placementId, AdCallbackInfo info) =>
        Shoal.Log.Info("Developer onAdSourceBiddingAttempt------->" + info.ToJson());

    public void onAdSourceBiddingFilled(string placementId, AdCallbackInfo info) =>
        Shoal.Log.Info("Developer onAdSourceBiddingFilled------->" + info.ToJson());

    public void onAdSourceBiddingFail(string placementId, AdCallbackInfo info, AdError error) =>
        Shoal.Log.Info("Developer onAdSourceBiddingFail------->" + info.ToJson() + "--erg.errorCode:" + error.Code + "--msg:" + error.Message);
}
