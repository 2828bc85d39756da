namespace ReefRush.Tests.Scenes;

public sealed class AdPacingRunTests
{
    [Fact]
    public void ANewGameShowsNoInterstitialOnItsFirstTwoLevelsAndAnswersEveryAdRequest()
    {
        using var run = new GameRun(ads: AdsMode.Test);
        var ads = AdsManager.Instance!;

        Assert.True(run.RunUntil(() => ads.LevelStarts == 3, 60 * 60 * 3), "The built-in player did not reach level 3.");

        Assert.Equal(0, ads.InterstitialsShown);

        // PLAY and START on both levels, CONTINUE after each win: all asked, all answered.
        Assert.True(ads.ShowRequests >= 6, $"only {ads.ShowRequests} ad requests");
        Assert.Equal(ads.ShowRequests, ads.ShowCallbacks);
    }
}
