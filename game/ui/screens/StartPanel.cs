using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>The panel with the button that starts the level, after an interstitial.</summary>
public sealed class StartPanel : Component
{
    public Button? startGame;
    public GameObject? startPanel;
    public MenuUI? menuUI;

    private bool _started;

    public void OnStartGame()
    {
        // Once per level: the button may still take taps while the ad and the wait run.
        if (_started)
        {
            return;
        }

        _started = true;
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
        // LevelStart also switches the level label off.
        menuUI?.LevelStart();
        startPanel?.SetActive(false);
    }

    protected override void Start()
    {
        if (startGame is not null)
        {
            startGame.FocusFirst = true;
            startGame.OnClick.AddListener(OnStartGame);
        }
    }

    protected override void OnDestroy() => startGame?.OnClick.RemoveListener(OnStartGame);

    private void AfterAd() => StartCoroutine(IStartGame());
}
