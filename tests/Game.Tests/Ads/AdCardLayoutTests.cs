/*
 * Plays the game to the board of level 3, opens a test ad card over it and checks that the close
 * button keeps clear of the buttons beneath. Both ad kinds are tried in portrait and landscape.
 */
using ReefRush.Tests.Scenes;
using ReefRush.Tests.Screens;
using Shoal;

namespace ReefRush.Tests.Ads;

public sealed class AdCardLayoutTests
{
    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1080, 1920)]
    [InlineData(false, 1600, 900)]
    [InlineData(true, 1600, 900)]
    public void EachCardsCloseButtonSitsClearOfTheButtonsOnTheBoardScreenBeneathIt(bool rewarded, int width, int height)
    {
        // Level 3 after the first minutes of play, where the interstitials' pacing lets one show.
        using var run = new GameRun(autoplay: false, level: 3, ads: AdsMode.Test, screenWidth: width, screenHeight: height);
        run.RunUntilLevelLoaded(3);
        run.Driver.RunSeconds(AdSettings.Defaults.Pacing.FirstSeconds);
        var sdk = AdSdk.Current!;
        Assert.True(run.RunUntil(() => sdk.Interstitial.HasAdReady(AdSettings.Defaults.InterstitialPlacementId) && sdk.RewardVideo.HasAdReady(AdSettings.Defaults.RewardedPlacementId), 300));
        // Collected before the ad opens, so the card's own buttons are not in the list.
        var beneath = ButtonClearance.ActiveButtons();
        // Makes sure the list holds the board's buttons; an empty one would leave nothing to keep
        // clear of.
        Assert.Contains(beneath, b => b.Name == SettingsBuilder.GearName);

        if (rewarded)
        {
            AdsManager.Instance!.ShowRewardedAd(_ => { });
        }
        else
        {
            AdsManager.Instance!.ShowInterstitialAd(() => { });
        }

        // Gives the card time to show its close button, which is read right after.
        run.Driver.RunSeconds(2.5f);
        var close = ((RectTransform)EngineObject.FindObjectOfType<TestAdCard>()!.VisibleCloseButton!.Transform).GetScreenRect();
        ButtonClearance.AssertClear(close, "The close button", beneath);
    }
}
