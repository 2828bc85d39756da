/*
 * Loads and shows rewarded videos through the run's SDK and turns the SDK's listener events into
 * one true or false answer per show request. AdsManager subscribes the operator and starts the
 * first load once the SDK reports success; a close or a play failure then loads the next ad. A
 * request is held in a single callback field, which the first event that settles it empties, so
 * later events for the same ad find nothing to call.
 */
using Shoal;

namespace ReefRush;

/// <summary>The one rewarded-video placement: loads, shows, and ends each show request in one callback, true when the reward was earned.</summary>
public sealed class RewardVideoAdOperator : BaseAdOperator, IRewardVideoAdListener
{
    /// <summary>The run's placement, set from the ad settings when the ads front starts.</summary>
    public static string? mPlacementId_rewardvideo_all
    {
        get => AdRun.Current.RewardedPlacementId;
        set => AdRun.Current.RewardedPlacementId = value;
    }

    private static readonly Dictionary<string, string> PlacementCustom = new() { ["placement_custom_key"] = "placement_custom" };

    private Action<bool>? _showCallback;

    /// <summary>The run's operator: each engine has its own.</summary>
    public static RewardVideoAdOperator Instance => AdRun.Current.RewardVideo ??= new RewardVideoAdOperator();

    /// <summary>
    /// Read afresh on each use, so load, ready check and show agree only while the run's id stays
    /// the same; a null id falls back to the default.
    /// </summary>
    private static string PlacementId => mPlacementId_rewardvideo_all ?? AdSettings.Defaults.RewardedPlacementId;

    /// <summary>True while a show request waits for its callback.</summary>
    public bool HasPendingCallback => _showCallback is not null;

    public void ShowWithCallback(Action<bool>? callback)
    {
        // Stored before showAd, which answers false within this same call when no ad is ready.
        _showCallback = callback;
        showAd();
    }

    /// <summary>
    /// Must come before the first load, or this operator would not hear how that load ended.
    /// </summary>
    public override void initializeAd() => AdSdk.Current?.RewardVideo.Subscribe(this);

    public override void destroyAd() => AdSdk.Current?.RewardVideo.Unsubscribe(this);

    public override void loadAd()
    {
        var sdk = AdSdk.Current;
        // Set ahead of the load request below. Without an SDK both calls are skipped and only the
        // loading status changes.
        sdk?.SetPlacementCustomMap(PlacementId, PlacementCustom);
        var extra = new Dictionary<string, string> { ["UserId"] = "qijr_bnjx_ft", ["UserExtraData"] = "test_user_extra_data" };
        setLoading("Loading...");
        sdk?.RewardVideo.Load(PlacementId, extra);
    }

    public override void showAd()
    {
        var sdk = AdSdk.Current;
        if (sdk is not null && sdk.RewardVideo.HasAdReady(PlacementId))
        {
            sdk.RewardVideo.Show(PlacementId);
            return;
        }

        // Reached with no SDK or no ready ad; the request ends unrewarded and no load is started
        // here.
        setAdReadyStatus(false);
        CallBack(false);
    }

    public void onAdLoad(string placementId)
    {
        Log.Info("Developer callback onAdLoad :" + placementId);
        setAdReadyStatus(true);
        // A successful load ends the run of failures, so the next failure counts from zero again.
        retryAdAttemptCount = 0;
    }

    public void onAdLoadFail(string placementId, AdError error)
    {
        Log.Info("Developer callback onAdLoadFail : : " + placementId + "--erg.errorCode:" + error.Code + "--msg:" + error.Message);
        setLoadFailed(error, "Load failed.");
        retryAdAttempt();
        CallBack(false);
    }

    public void onReward(string placementId, AdCallbackInfo info)
    {
        Log.Info("Developer onReward------->" + info.ToJson());
        // The reward is granted here, before the close: reward then close gives true, and the
        // close's false finds no callback.
        CallBack(true);
    }

    public void onAdVideoClosedEvent(string placementId, AdCallbackInfo info)
    {
        Log.Info("Developer onAdVideoClosedEvent------->" + info.ToJson());
        // Yields false only if no reward came first, as when the player closes the video early.
        CallBack(false);
        loadAd();
    }

    public void onAdVideoPlayFailure(string placementId, AdCallbackInfo info, AdError error)
    {
        Log.Info("Developer onAdVideoPlayFail------->" + info.ToJson());
        loadAd();
        CallBack(false);
    }

    public void onAdClick(string placementId, AdCallbackInfo info) => Log.Info("Developer onAdClick------->" + info.ToJson());

    public void onAdVideoStartEvent(string placementId, AdCallbackInfo info) => Log.Info("Developer onAdVideoStartEvent------->" + info.ToJson());

    public void onAdVideoEndEvent(string placementId, AdCallbackInfo info) => Log.Info("Developer onAdVideoEndEvent------->" + info.ToJson());

    public void onAgainPlayStart(string placementId, AdCallbackInfo info) => Log.Info("Developer onAgainPlayStart------->" + info.ToJson());

    public void onAgainReward(string placementId, AdCallbackInfo info) => Log.Info("Developer onAgainReward------->" + info.ToJson());

    /// <summary>A fresh operator for a new run.</summary>
    private void CallBack(bool rewarded)
    {
        // Cleared first: the callback may ask for the next ad at once.
        var callback = _showCallback;
        _showCallback = null;
        callback?.Invoke(rewarded);
    }
}
