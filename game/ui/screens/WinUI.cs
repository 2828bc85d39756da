using System.Collections;
using System.Globalization;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>The win screen: pays the level's coins as it shows them, and goes on to the next level after a rewarded ad.</summary>
public sealed class WinUI : BaseEndScreenUI
{
    public Button? continueButton;
    public TextLabel? coinsText;

    /// <summary>Coins that fly from the reward to the coin count; decoration only.</summary>
    public CoinFlight? coinFlight;

    public WinUI() => fadeTime = 0.5f;

    public override void Init()
    {
        base.Init();
        continueButton?.OnClick.AddListener(OnContinueButtonClicked);
        if (continueButton is not null)
        {
            continueButton.FocusFirst = true;
        }
    }

    public override void Show()
    {
        base.Show();
        var game = SLS.Data.Game;
        var reward = (game.Level.Value * 150) + (game.AddIncomeLV.Value * 25);
        if (coinsText is not null)
        {
            coinsText.Text = "+" + reward.ToString(CultureInfo.InvariantCulture);
        }

        game.Coins.Value += reward;
        SoundManager.PlaySound(Sounds.Coin);
        if (continueButton is not null)
        {
            continueButton.Interactable = true;
        }

        coinFlight?.Play();
    }

    public override void Hide()
    {
        base.Hide();
        if (continueButton is not null)
        {
            continueButton.Interactable = false;
        }
    }

    public void OnContinueButtonClicked()
    {
        var ads = AdsManager.Instance;
        if (ads == null)
        {
            AfterAd(false);
            return;
        }

        ads.ShowRewardedAd(AfterAd);
    }

    public IEnumerator INextLevel()
    {
        yield return new WaitForSeconds(1f);
        Hide();
        GameC.Instance?.NextLevel();
    }

    private void AfterAd(bool rewarded) => StartCoroutine(INextLevel());
}
