using System.Collections;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>The lose screen: plays the same level again after a rewarded ad.</summary>
public sealed class LoseUI : BaseEndScreenUI
{
    public Button? restartButton;

    public LoseUI() => fadeTime = 0.5f;

    public override void Init()
    {
        base.Init();
        restartButton?.OnClick.AddListener(OnRestartButtonClicked);
        if (restartButton is not null)
        {
            restartButton.FocusFirst = true;
        }
    }

    public override void Show()
    {
        content?.SetActive(true);
        canvasGroup?.Fade(1f, fadeTime);
        if (restartButton is not null)
        {
            restartButton.Interactable = true;
        }
    }

    public override void Hide()
    {
        base.Hide();
        if (restartButton is not null)
        {
            restartButton.Interactable = false;
        }
    }

    public void OnRestartButtonClicked()
    {
        var ads = AdsManager.Instance;
        if (ads == null)
        {
            AfterAd(false);
            return;
        }

        ads.ShowRewardedAd(AfterAd);
    }

    public IEnumerator IRestartLevel()
    {
        yield return new WaitForSeconds(1f);
        Hide();
        GameC.Instance?.RestartLevel();
    }

    private void AfterAd(bool rewarded) => StartCoroutine(IRestartLevel());
}
