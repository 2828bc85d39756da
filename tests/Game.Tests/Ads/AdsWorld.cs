/*
 * Puts an ads front in a small test scene and gives tests one set of calls for both kinds of ad,
 * picked by a kind string. The scene hands the front a scripted SDK; the front passes its init
 * listener to that SDK and subscribes its ad listeners once InitSucceeds has run. The load helpers
 * raise events on those listeners, so InitSucceeds must come before them. A kind other than the
 * interstitial constant is treated as rewarded.
 */
using Shoal;

namespace ReefRush.Tests.Ads;

/// <summary>A test world whose main scene holds only the ads front, over a scripted SDK.</summary>
internal sealed class AdsWorld : IDisposable
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";

    public static readonly AdCallbackInfo Info = new("p", "n", "s");
    public static readonly AdError NoFill = new("3001", "no fill");

    public AdsWorld()
    {
        World = new TestWorld(new SceneDescription("Ads", _ =>
        {
            var root = new GameObject("AdsManager");
            // The object stays inactive until the SDK is assigned, so the component becomes active
            // with the scripted SDK already in place.
            root.SetActive(false);
            Ads = root.AddComponent<AdsManager>();
            Ads.sdk = Sdk;
            root.SetActive(true);
        }));
    }

    public TestWorld World { get; }

    public ScriptedAdSdk Sdk { get; } = new();

    public AdsManager Ads { get; private set; } = null!;

    /// <summary>The SDK reports its initialisation done, as it does from its own thread's hand-off.</summary>
    public void InitSucceeds() => Sdk.InitListener!.initSuccess();

    /// <summary>Asks for an ad of <paramref name="kind"/>; the returned list gathers its callbacks (true for an interstitial's).</summary>
    public List<bool> Show(string kind)
    {
        // The caller gets this same list, and callbacks that run after the return still add to it,
        // so a test can hold it and look again later.
        var calls = new List<bool>();
        if (kind == Interstitial)
        {
            Ads.ShowInterstitialAd(() => calls.Add(true));
        }
        else
        {
            Ads.ShowRewardedAd(calls.Add);
        }

        return calls;
    }

    public ScriptedAdKind<IInterstitialAdListener> Interstitials => Sdk.Interstitials;

    public ScriptedAdKind<IRewardVideoAdListener> RewardVideos => Sdk.RewardVideos;

    public int Loads(string kind) => kind == Interstitial ? Interstitials.Loads : RewardVideos.Loads;

    public void SetReady(string kind, bool ready)
    {
        if (kind == Interstitial)
        {
            Interstitials.Ready = ready;
        }
        else
        {
            RewardVideos.Ready = ready;
        }
    }

    public void LoadFails(string kind)
    {
        if (kind == Interstitial)
        {
            // Listener asserts that there is exactly one subscriber, so this fails the test if the
            // front has not subscribed or has done so twice.
            Interstitials.Listener.onAdLoadFail("p", NoFill);
        }
        else
        {
            RewardVideos.Listener.onAdLoadFail("p", NoFill);
        }
    }

    public void LoadSucceeds(string kind)
    {
        if (kind == Interstitial)
        {
            Interstitials.Listener.onAdLoad("p");
        }
        else
        {
            RewardVideos.Listener.onAdLoad("p");
        }
    }

    public void Dispose() => World.Dispose();
}
