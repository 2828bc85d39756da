/*
 * Runs the test ad cards inside a stepped engine world and checks when they can be closed, what
 * they report and whether they keep presses from the screen below. Most tests wait for both ads to
 * load, show one through the ads manager and step frames until the callback has run. The world's
 * full-screen button under the cards counts the presses that get through.
 */
using Shoal;

namespace ReefRush.Tests.Ads;

public sealed class TestAdCardTests
{
    /// <summary>
    /// A time scale of 0 must change nothing: the card's timing has to go on while the game is
    /// paused.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AnInterstitialShowsItsCloseButtonAfterTwoSecondsAndClosesByItselfAfterFive(float timeScale)
    {
        using var ads = new TestAdWorld();
        ads.WaitForLoads();
        Time.TimeScale = timeScale;
        var calls = 0;

        ads.Ads.ShowInterstitialAd(() => calls++);
        // The steps add up to 1.9, 2.1, 4.9 and 5.1 seconds, one reading on each side of the
        // 2-second button and of the 5-second close.
        ads.World.StepSeconds(1.9f);
        Assert.True(ads.Cards.interstitialCard!.ActiveInHierarchy);
        Assert.Equal(AdSettings.Defaults.InterstitialPlacementId, ads.Cards.interstitialPlacement!.Text);
        Assert.Null(ads.Cards.VisibleCloseButton);

        ads.World.StepSeconds(0.2f);
        Assert.NotNull(ads.Cards.VisibleCloseButton);

        ads.World.StepSeconds(2.8f);
        Assert.Equal(0, calls);
        ads.World.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        // The callback has already run, but the shield stays up a little longer to catch a tap
        // that was meant for the card.
        Assert.True(ads.Cards.shield!.ActiveSelf);
        ads.World.StepSeconds(TestAdCard.ShieldAfterSelfCloseSeconds);
        Assert.False(ads.Cards.shield!.ActiveSelf);
    }

    /// <summary>
    /// A tap 0.1 seconds after the close still meets the shield; after 0.35 seconds it reaches the
    /// button underneath.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.35f, 1)]
    public void ATapJustAfterACardClosedItselfDoesNotReachWhatWasUnderIt(float after, int underClicks)
    {
        using var ads = new TestAdWorld();
        ads.WaitForLoads();
        var calls = 0;
        ads.Ads.ShowInterstitialAd(() => calls++);
        ads.World.StepSeconds(2.5f);
        // Read at 2.5 seconds, while the close button is visible, to tap the very spot a player
        // would have been aiming at.
        var x = ((RectTransform)ads.Cards.VisibleCloseButton!.Transform).GetScreenRect().Center;

        Assert.True(ads.World.RunUntil(() => calls == 1, 400));
        ads.World.StepSeconds(after);
        ads.World.Tap(x);
        ads.World.Step();

        Assert.Equal(underClicks, ads.UnderClicks);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(5.1f, true)]
    [InlineData(2f, false)]
    public void ARewardedAdCountsDownToItsRewardAndClosingEarlyEarnsNothing(float closeAt, bool rewarded)
    {
        using var ads = new TestAdWorld();
        ads.WaitForLoads();
        var calls = new List<bool>();
        var countdown = new List<string>();

        ads.Ads.ShowRewardedAd(calls.Add);
        Assert.NotNull(ads.Cards.VisibleCloseButton);
        for (var t = 0f; t < closeAt && ads.Cards.Current is not null; t += TestWorld.Frame)
        {
            // Keeps a label only when it changes, so many frames with the same text give one
            // entry.
            if (countdown.Count == 0 || countdown[^1] != ads.Cards.countdown!.Text)
            {
                countdown.Add(ads.Cards.countdown!.Text);
            }

            ads.World.Step();
        }

        ads.Cards.Close();
        ads.World.Step(2);

        Assert.Equal([rewarded], calls);
        // Compares with as many labels as were seen, so closing after 2 seconds needs just the
        // start of the sequence. Take yields at most five, so a sixth label fails.
        Assert.Equal(new[] { "Reward in 5", "Reward in 4", "Reward in 3", "Reward in 2", "Reward in 1" }.Take(countdown.Count), countdown);
    }

    /// <summary>
    /// At 1 second an interstitial has no close button yet and ignores Esc; at 2.2 seconds it has
    /// one. A rewarded card shows its button from the start.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, false)]
    [InlineData(true, 2.2f, true)]
    [InlineData(false, 0.1f, true)]
    public void EscClosesACardOnlyWhereItsCloseButtonShows(bool interstitial, float pressAt, bool closes)
    {
        using var ads = new TestAdWorld();
        ads.WaitForLoads();
        var calls = 0;
        if (interstitial)
        {
            ads.Ads.ShowInterstitialAd(() => calls++);
        }
        else
        {
            ads.Ads.ShowRewardedAd(_ => calls++);
        }

        ads.World.StepSeconds(pressAt);
        ads.World.Input.KeyDown(Key.Escape);
        // The key stays down for one frame so that the world sees the press before the release.
        ads.World.Step();
        ads.World.Input.KeyUp(Key.Escape);
        ads.World.Step(2);

        Assert.Equal(closes, ads.Cards.Current is null);
        Assert.Equal(closes ? 1 : 0, calls);
    }

    [Fact]
    public void ACardSwallowsThePointerAndItsCloseButtonClosesIt()
    {
        using var ads = new TestAdWorld();
        ads.WaitForLoads();
        var calls = new List<bool>();

        ads.Ads.ShowRewardedAd(calls.Add);
        ads.World.Tap(ads.NearEdge);
        ads.World.Step();
        Assert.Equal(0, ads.UnderClicks);

        ads.World.Tap(ads.Cards.rewardedClose!.GetComponent<RectTransform>()!.GetScreenRect().Center);
        ads.World.Step(2);
        Assert.Equal([false], calls);

        // The same point that was swallowed before now gets through, so closing by hand leaves
        // nothing blocking the screen.
        ads.World.Tap(ads.NearEdge);
        ads.World.Step();
        Assert.Equal(1, ads.UnderClicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBuiltInPlayerClosesACardOnceItsCloseButtonShows(bool interstitial)
    {
        using var ads = new TestAdWorld();
        ads.WaitForLoads();
        var player = new AutoPlayer();
        // A negative value means not called yet. It ends up outside the asserted range if the
        // callback never comes within 600 frames.
        var calledAt = -1f;
        var started = Time.UnscaledTime;
        if (interstitial)
        {
            ads.Ads.ShowInterstitialAd(() => calledAt = Time.UnscaledTime - started);
        }
        else
        {
            ads.Ads.ShowRewardedAd(_ => calledAt = Time.UnscaledTime - started);
        }

        for (var frame = 0; frame < 600 && calledAt < 0f; frame++)
        {
            player.BeforeFrame(ads.World.Input);
            ads.World.Step();
        }

        var closeShows = interstitial ? TestAdTimings.InterstitialCloseAfter : 0f;
        // The lower bound catches a close before the button shows; the 0.2 seconds are the
        // player's time to find and press it.
        Assert.InRange(calledAt, closeShows, closeShows + 0.2f);
    }

    [Fact]
    public void BadAdSettingsAreNamedInOneWarningAndTheAdsRunWithoutFill()
    {
        // With a problem given, TestAdWorld passes the null settings on instead of its unpaced
        // ones.
        using var ads = new TestAdWorld(AdsMode.Test, settings: null, problem: "\"adAppKey\" is \"x\"");
        // Steps a fixed time because WaitForLoads would fail here: no ad ever becomes ready.
        ads.World.StepSeconds(5f);
        var calls = new List<bool>();
        ads.Ads.ShowRewardedAd(calls.Add);

        var warning = Assert.Single(ads.World.LogLines.Messages(LogLevel.Warning));
        Assert.Contains("\"adAppKey\" is \"x\"", warning);
        Assert.Equal([false], calls);
        Assert.Contains(ads.World.LogLines.Messages(LogLevel.Info), line => line.EndsWith("retryDelay: 4", StringComparison.Ordinal));
    }
}
