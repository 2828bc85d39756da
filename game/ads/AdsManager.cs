using Framework;

namespace ReefRush;

/// <summary>The ads front the screens call; until the ad network is in, every request is answered at once with no ad.</summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    public void ShowInterstitialAd(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    public void ShowRewardedAd(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(false);
    }

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(GameObject);
    }
}
