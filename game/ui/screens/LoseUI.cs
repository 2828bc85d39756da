using System.Collections;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>The lose screen: plays the same level again after a rewarded ad.</summary>
public sealed class LoseUI : BaseEndScreenUI
{
    public Button? restartButton;

    /// <summary>Says how close the shark fight was; empty when no shark fought.</summary>
    public TextLabel? closenessText;

    // The restart button's action has run in this showing.
    private bool _acted;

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
        _acted = false;
        canvasGroup?.Fade(1f, fadeTime);
        if (closenessText is not null)
        {
            var shark = EngineObject.FindObjectOfType<Shark>();
            closenessText.Text = shark is null ? "" : Closeness(shark.hp, shark.MaxHp);
        }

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
        // Once per showing: a second tap while the ad or the wait runs would load the level twice.
        if (_acted)
        {
            return;
        }

        _acted = true;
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

    /// <summary>How close the fight was, from the bites the shark had left.</summary>
    public static string Closeness(int sharkHp, int sharkMaxHp) => sharkHp switch
    {
        <= 0 => "",
        1 => Texts.Get(TextKeys.LoseSoClose),
        _ => Texts.Format(TextKeys.LoseBitesLeft, sharkHp, sharkMaxHp),
    };

    /// <summary>
    /// The ad's result is not looked at, so the level restarts with or without a reward.
    /// </summary>
    private void AfterAd(bool rewarded) => StartCoroutine(IRestartLevel());
}
