using System.Collections;
using Framework;
using Shoal;

namespace ReefRush;

/// <summary>
/// The front between the screens and the ad SDK. On creation it starts the SDK once; after the SDK's
/// success report it prepares one interstitial and one rewarded placement. Every show request ends in
/// exactly one call of its callback: after the ad, or at once when none can be shown.
/// </summary>
public sealed class AdsManager : SingletonComponent<AdsManager>, IAdInitListener, IAdLocationListener, IAdDownloadListener
{
    // Fixed test values given to the SDK while it starts; the placement is none of the game's.
    private const string TestChannel = "reef_test_channel";
    private const string TestSubChannel = "reef_test_subchannel";
    private const string TestCustomPlacement = "5e0a1c9b3f7d26";

    private static readonly Dictionary<string, string> TestCustomMap = new() { ["custom_key"] = "custom_value" };

    // The controller whose level starts are reported, so that teardown can unsubscribe without a lookup.
    private GameC? _game;

    /// <summary>The SDK this front talks to; set before the object is activated, else the run's <see cref="AdSdk.Current"/>.</summary>
    public IAdSdk? sdk;

    public string SdkAppId { get; set; } = AdSettings.Defaults.AppId;

    public string SdkKey { get; set; } = AdSettings.Defaults.AppKey;

    /// <summary>Show requests made in this run.</summary>
    public int ShowRequests { get; private set; }

    /// <summary>Show callbacks called in this run.</summary>
    public int ShowCallbacks { get; private set; }

    /// <summary>Interstitials the network put up in this run.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>Level loads begun in this run, each a new level start for the network's pacing.</summary>
    public int LevelStarts { get; private set; }

    public void ShowInterstitialAd(Action callback)
    {
        ShowRequests++;
        InterstitialAdOperator.Instance.ShowWithCallback(() =>
        {
            ShowCallbacks++;
            callback?.Invoke();
        });
    }

    public void ShowRewardedAd(Action<bool> callback)
    {
        ShowRequests++;
        RewardVideoAdOperator.Instance.ShowWithCallback(rewarded =>
        {
            ShowCallbacks++;
            callback?.Invoke(rewarded);
        });
    }

    /// <summary>Tells the network which level starts, for its pacing of interstitials.</summary>
    public void ReportLevelStart(int level)
    {
        LevelStarts++;
        Log.Info($"[AdsManager] Level {level} starts loading (level start {LevelStarts}); interstitials shown so far: {InterstitialsShown}");
        Sdk?.SetPlacementCustomMap(InterstitialAdOperator.PlacementId, AdPlacementData.For(level, LevelStarts));
    }

    public void LoadInterstitialAd()
    {
        Log.Info("LoadInterstitialAd() >>> ");
        InterstitialAdOperator.Instance.loadAd();
    }

    public void LoadRewardVideoAd() => RewardVideoAdOperator.Instance.loadAd();

    public void initSuccess()
    {
        if (InitSdkHelper.isInited)
        {
            return;
        }

        InitSdkHelper.isInited = true;
        var interstitial = InterstitialAdOperator.Instance;
        interstitial.statusChangeEvent += statusChange;
        interstitial.retryLoadAdAttemptEvent += retryLoadAdAttempt;
        interstitial.initializeAd();
        LoadInterstitialAd();

        var rewarded = RewardVideoAdOperator.Instance;
        rewarded.statusChangeEvent += statusChange;
        rewarded.retryLoadAdAttemptEvent += retryLoadAdAttempt;
        rewarded.initializeAd();
        LoadRewardVideoAd();
    }

    public void initFail(string message) => Log.Info("Developer callback SDK initFail:" + message);

    public void statusChange(object sender, string status) =>
        Log.Info("statusChange() >>> selfer: " + sender.GetType().Name + " status: " + status);

    public void retryLoadAdAttempt(object sender, float retryDelay)
    {
        Log.Info("retryLoadAdAttempt() >>> selfer: " + sender.GetType().Name + " retryDelay: " + retryDelay.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ReferenceEquals(sender, InterstitialAdOperator.Instance))
        {
            StartCoroutine(After(retryDelay, LoadInterstitialAd));
        }
        else if (ReferenceEquals(sender, RewardVideoAdOperator.Instance))
        {
            StartCoroutine(After(retryDelay, LoadRewardVideoAd));
        }
    }

    public void didGetUserLocation(int location)
    {
        Log.Info("Developer callback didGetUserLocation(): " + location);
        if (location == AdSdkValues.LocationInEu && Sdk?.GetGdprLevel() == AdSdkValues.ConsentUnknown)
        {
            Sdk.ShowGdprAuth();
        }
    }

    public void onDownloadStart(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName) =>
        Log.Info("Developer onDownloadStart------->" + Progress(info, totalBytes, currBytes, fileName, appName));

    public void onDownloadUpdate(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName) =>
        Log.Info("Developer onDownloadUpdate------->" + Progress(info, totalBytes, currBytes, fileName, appName));

    public void onDownloadPause(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName) =>
        Log.Info("Developer onDownloadPause------->" + Progress(info, totalBytes, currBytes, fileName, appName));

    public void onDownloadFinish(AdCallbackInfo info, long totalBytes, string fileName, string appName) =>
        Log.Info("Developer onDownloadFinish------->" + info.ToJson() + "\n, totalBytes: " + totalBytes + "\n, fileName: " + fileName + ", appName: " + appName);

    public void onDownloadFail(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName) =>
        Log.Info("Developer onDownloadFail------->" + Progress(info, totalBytes, currBytes, fileName, appName));

    public void onInstalled(AdCallbackInfo info, string fileName, string appName) =>
        Log.Info("Developer onInstalled------->" + info.ToJson() + "\n, fileName: " + fileName + ", appName: " + appName);

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(GameObject);
        if (sdk is null)
        {
            sdk = AdSdk.Current;
        }
        else
        {
            AdSdk.Current = sdk;
        }

        InitializeSdk();
    }

    protected override void Start()
    {
        InterstitialAdOperator.Instance.Shown += CountShown;

        // Without the game controller (a scene of the ads alone) no level is ever reported.
        _game = GameC.Instance;
        if (_game is not null)
        {
            _game.OnLevelStartLoading += ReportLevelStart;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnLevelStartLoading -= ReportLevelStart;
            _game = null;
        }

        InterstitialAdOperator.Instance.Shown -= CountShown;
        InterstitialAdOperator.Instance.destroyAd();
        RewardVideoAdOperator.Instance.destroyAd();
    }

    private IAdSdk? Sdk => sdk;

    private void CountShown() => InterstitialsShown++;

    private static string Progress(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName) =>
        info.ToJson() + "\n, totalBytes: " + totalBytes + ", currBytes:" + currBytes + "\n, fileName: " + fileName + ", appName: " + appName;

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private void InitializeSdk()
    {
        Log.Info("SDK Start InitializeSdk");
        Log.Info("Engine version: Shoal " + typeof(Engine).Assembly.GetName().Version);
        Log.Info("Device Screen size : {" + Screen.Width + ", " + Screen.Height + "}");
        if (Sdk is not { } sdk)
        {
            Log.Warning("[AdsManager] No ad SDK is set: every ad request ends at once without an ad.");
            return;
        }

        sdk.SetChannel(TestChannel);
        sdk.SetSubChannel(TestSubChannel);
        sdk.SetCustomMap(TestCustomMap);
        sdk.SetPlacementCustomMap(TestCustomPlacement, TestCustomMap);
        sdk.SetLogDebug(false);
        Log.Info("Developer DataConsent: " + sdk.GetGdprLevel());
        Log.Info("Developer isEUTrafic: " + (sdk.IsEuTraffic() ? "True" : "False"));
        sdk.GetUserLocation(this);
        sdk.SetDownloadListener(this);
        sdk.Init(SdkAppId, SdkKey, this);
    }
}
