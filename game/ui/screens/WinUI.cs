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

    /// <summary>Counts the reward up in its parts (the level's, the income's); the coins are paid at once all the same.</summary>
    public RewardCountUp? rewardParts;

    /// <summary>Coins that fly from the reward to the coin count; decoration only.</summary>
    public CoinFlight? coinFlight;

    // The continue button's action has run in this showing.
    private bool _acted;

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
        _acted = false;
        var game = SLS.Data.Game;
        var reward = WinReward.Coins(game.Level.Value, game.AddIncomeLV.Value);
        if (coinsText is not null)
        {
            coinsText.Text = "+" + reward.ToString(CultureInfo.InvariantCulture);
        }

        rewardParts?.Play(WinReward.LevelShare(game.Level.Value), WinReward.IncomeShare(game.AddIncomeLV.Value), game.AddIncomeLV.Value);
        game.Coins.Value = StoredCount.Add(game.Coins.Value, reward);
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

    public IEnumerator INextLevel()
    {
        yield return new WaitForSeconds(1f);
        Hide();
        GameC.Instance?.NextLevel();
    }

    private void AfterAd(bool rewarded) => StartCoroutine(INextLevel());
}
