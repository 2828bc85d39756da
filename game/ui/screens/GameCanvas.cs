using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>The first screen of a loaded level: its start button shows an interstitial, then covers the screen with the fade plane.</summary>
public sealed class GameCanvas : Component
{
    public Button? startGame;
    public FadePlane? fadePlane;

    private bool _started;

    public void OnStartGame()
    {
        // Once per level: the button may still take taps while the ad and the wait run.
        if (_started)
        {
            return;
        }

        _started = true;
        if (startGame is not null)
        {
            startGame.Interactable = false;
        }

        var ads = AdsManager.Instance;
        if (ads == null)
        {
            AfterAd();
            return;
        }

        ads.ShowInterstitialAd(AfterAd);
    }

    public IEnumerator IStartGame()
    {
        yield return new WaitForSeconds(1f);
        if (fadePlane is not null)
        {
            // The fade belongs to the plane, so it runs on even if this canvas goes.
            fadePlane.StartCoroutine(fadePlane.FadeCor(false));
        }
    }

    protected override void Start()
    {
        if (startGame is not null)
        {
            // The keyboard's and the pad's focus starts on the play button.
            startGame.FocusFirst = true;
            startGame.OnClick.AddListener(OnStartGame);
        }
    }

    protected override void OnDestroy() => startGame?.OnClick.RemoveListener(OnStartGame);

    private void AfterAd() => StartCoroutine(IStartGame());
}
