using Shoal;

namespace ReefRush;

/// <summary>The one interstitial placement: loads, shows, and ends each show request in one callback.</summary>
public sealed class InterstitialAdOperator : BaseAdOperator, IInterstitialAdListener
{
    /// <summary>The run's placement, set from the ad settings when the ads front starts.</summary>
    public static string? mPlacementId_interstitial_all
    {
        get => AdRun.Current.InterstitialPlacementId;
        set => AdRun.Current.InterstitialPlacementId = value;
    }

    /// <summary>
    /// One dictionary is passed to every load, so it must not be changed after creation.
    /// </summary>
    private static readonly Dictionary<string, string> LoadExtra = new() { ["UseRewardedVideoAsInterstitial"] = "0" };

    private Action? _showCallback;

    /// <summary>Raised when the network reports an interstitial on screen.</summary>
    public event Action? Shown;

    /// <summary>The run's operator: each engine has its own.</summary>
    public static InterstitialAdOperator Instance => AdRun.Current.Interstitial ??= new InterstitialAdOperator();

    internal static string PlacementId => mPlacementId_interstitial_all ?? AdSettings.Defaults.InterstitialPlacementId;

    /// <summary>True while a show request waits for its callback.</summary>
    public bool HasPendingCallback => _showCallback is not null;

    public void ShowWithCallback(Action? callback)
    {
        // Stored before showAd, which may answer through CallBack before it returns.
        _showCallback = callback;
        showAd();
    }

    /// <summary>
    /// Subscribes this very instance; one made by Renew starts unsubscribed and needs its own call.
    /// </summary>
    public override void initializeAd() => AdSdk.Current?.Interstitial.Subscribe(this);

    public override void destroyAd() => AdSdk.Current?.Interstitial.Unsubscribe(this);

    public override void loadAd()
    {
        setLoading("Loading...");
        AdSdk.Current?.Interstitial.Load(PlacementId, LoadExtra);
    }

    public override void showAd()
    {
        Log.Info("Inter showOrLoadAd() >>> ");
        var sdk = AdSdk.Current;
        if (sdk is not null && sdk.Interstitial.HasAdReady(PlacementId))
        {
            // The callback stays pending after this return, until a close or failure event ends
            // the request.
            sdk.Interstitial.Show(PlacementId);
            return;
        }

        setAdReadyStatus(false);
        CallBack();
    }

    public void onAdLoad(string placementId)
    {
        Log.Info("Developer callback onAdLoad :" + placementId);
        setAdReadyStatus(true);
        retryAdAttemptCount = 0;
    }

    public void onAdLoadFail(string placementId, AdError error)
    {
        Log.Info("Developer callback onAdLoadFail : : " + placementId + "--erg.errorCode:" + error.Code + "--msg:" + error.Message);
        setLoadFailed(error, "Load failed.");
        // A load can fail with no show request waiting; CallBack then does nothing.
        CallBack();
        retryAdAttempt();
    }

    public void onShow(string placementId, AdCallbackInfo info)
    {
        Log.Info("Developer callback onShow :" + placementId);
        Shown?.Invoke();
    }

    public void onAdShowFail(string placementId, AdError error)
    {
        Log.Info("Developer callback show fail :" + placementId);
        CallBack();
        loadAd();
    }

    public void onAdClose(string placementId, AdCallbackInfo info)
    {
        Log.Info("Developer callback onAdClose :" + placementId);
        // The normal end of a shown ad. The caller is answered first, then the next ad is
        // requested for a later show.
        CallBack();
        loadAd();
    }

    public void onAdClick(string placementId, AdCallbackInfo info) => Log.Info("Developer callback onAdClick :" + placementId);

    public void onAdVideoStart(string placementId, AdCallbackInfo info) => Log.Info("Developer callback onAdVideoStart :" + placementId);

    public void onAdVideoEnd(string placementId, AdCallbackInfo info) => Log.Info("Developer callback onAdVideoEnd :" + placementId);

    /// <summary>
    /// Logged only, so a waiting request stays open until a close or another failure event.
    /// </summary>
    public void onAdVideoFailure(string placementId, AdError error) =>
        Log.Info("Developer callback onAdVideoFailure :" + placementId + "--erg.errorCode:" + error.Code + "--msg:" + error.Message);

    /// <summary>A fresh operator for a new run.</summary>
    private void CallBack()
    {
        // Cleared first: the callback may ask for the next ad at once.
        var callback = _showCallback;
        _showCallback = null;
        callback?.Invoke();
    }
}
