using ReefRush.Tests.Scenes;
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
        using var run = new GameRun(autoplay: false, level: 2, ads: AdsMode.Test, screenWidth: width, screenHeight: height);
        run.RunUntilLevelLoaded(2);
        var sdk = AdSdk.Current!;
        Assert.True(run.RunUntil(() => sdk.Interstitial.HasAdReady(AdSettings.Defaults.InterstitialPlacementId) && sdk.RewardVideo.HasAdReady(AdSettings.Defaults.RewardedPlacementId), 300));
        var beneath = EngineObject.FindObjectsOfType<Button>()
            .Where(button => button.GameObject.ActiveInHierarchy)
            .Select(button => (button.GameObject.Name, Rect: ((RectTransform)button.Transform).GetScreenRect()))
            .ToList();
        Assert.Contains(beneath, b => b.Name == SettingsBuilder.GearName);

        if (rewarded)
        {
            AdsManager.Instance!.ShowRewardedAd(_ => { });
        }
        else
        {
            AdsManager.Instance!.ShowInterstitialAd(() => { });
        }

        run.Driver.RunSeconds(2.5f);
        var close = ((RectTransform)EngineObject.FindObjectOfType<TestAdCard>()!.VisibleCloseButton!.Transform).GetScreenRect();
        foreach (var (name, rect) in beneath)
        {
            var overlaps = close.XMin < rect.XMax && rect.XMin < close.XMax && close.YMin < rect.YMax && rect.YMin < close.YMax;
            Assert.False(overlaps, $"The close button {close} lies over {name} {rect}.");
        }
    }
}
