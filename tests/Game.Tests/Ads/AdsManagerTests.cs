/*
 * Drives the ads front through a scripted SDK, with the test raising the load, show and close
 * events by hand. Most tests build an AdsWorld, report initialisation done, then act on the
 * listeners that the front subscribed and read back load counts, callback lists or log lines. Time
 * moves only when a test steps the world, so retry delays can be checked without waiting. Tests
 * that take a kind run the same script for interstitial and rewarded ads.
 */
using System.Globalization;
using Shoal;

namespace ReefRush.Tests.Ads;

public sealed class AdsManagerTests
{
    public static readonly TheoryData<string> Kinds = new() { AdsWorld.Interstitial, AdsWorld.Rewarded };

    /// <summary>
    /// No time passes between the failures, so the delays come purely from the number of failures
    /// in a row: 2, 4, 8, 16, 32, 64, then 64 again at the ceiling. The success at the end resets
    /// the count, which is why the eighth entry is 2 and not 64.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void FailedLoadsWaitTwiceAsLongEachTimeUpToSixtyFourSecondsAndALoadStartsAgainAtTwo(string kind)
    {
        using var ads = new AdsWorld();
        ads.InitSucceeds();
        var delays = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            ads.LoadFails(kind);
            delays.Add(LastRetryDelay(ads));
        }

        ads.LoadSucceeds(kind);
        ads.LoadFails(kind);
        delays.Add(LastRetryDelay(ads));

        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 2f], delays);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFailedLoadIsTriedAgainOnceItsDelayHasPassed(string kind)
    {
        using var ads = new AdsWorld();
        ads.InitSucceeds();
        // Initialisation has already asked for a load, so the check compares against this count
        // and not against zero.
        var loads = ads.Loads(kind);

        ads.LoadFails(kind);
        ads.World.StepSeconds(1.9f);
        Assert.Equal(loads, ads.Loads(kind));

        // The two steps add up to 2.1 seconds, just past the first delay of 2, while the 1.9
        // before it falls just short.
        ads.World.StepSeconds(0.2f);
        Assert.Equal(loads + 1, ads.Loads(kind));
    }

    [Fact]
    public void ASecondSuccessReportPreparesNothing()
    {
        using var ads = new AdsWorld();
        ads.InitSucceeds();
        ads.InitSucceeds();

        Assert.Equal((1, 1), (ads.Interstitials.Subscriptions, ads.Interstitials.Loads));
        Assert.Equal((1, 1), (ads.RewardVideos.Subscriptions, ads.RewardVideos.Loads));
        Assert.True(InitSdkHelper.IsInited);
    }

    [Theory]
    [InlineData(AdsWorld.Interstitial, false)]
    [InlineData(AdsWorld.Interstitial, true)]
    [InlineData(AdsWorld.Rewarded, false)]
    [InlineData(AdsWorld.Rewarded, true)]
    public void AShowWithNothingLoadedCallsBackBeforeItReturns(string kind, bool initialised)
    {
        using var ads = new AdsWorld();
        if (initialised)
        {
            ads.InitSucceeds();
        }

        var calls = ads.Show(kind);

        // An interstitial's callback has no argument: the list records true for it.
        Assert.Equal([kind == AdsWorld.Interstitial], calls);
        // Comparing with the flag checks both ways: the not-ready line must be logged after
        // initialisation and must be missing before it, though the callback comes in both cases.
        Assert.Equal(initialised, ads.World.LogLines.Contains(LogLevel.Info, "statusChange() >>> selfer: " + Operator(kind) + " status: Ad not ready."));
    }

    [Theory]
    [InlineData(true, new[] { true })]
    [InlineData(false, new[] { false })]
    public void ARewardedAdCallsBackOnceTrueWhenWatchedAndFalseWhenClosedEarly(bool watched, bool[] expected)
    {
        using var ads = new AdsWorld();
        ads.InitSucceeds();
        ads.RewardVideos.Ready = true;

        var calls = ads.Show(AdsWorld.Rewarded);
        Assert.Empty(calls);
        var listener = ads.RewardVideos.Listener;
        if (watched)
        {
            listener.onReward("p", AdsWorld.Info);
        }

        listener.onAdVideoClosedEvent("p", AdsWorld.Info);

        Assert.Equal(expected, calls);
        // One load follows initialisation and one follows the close, whether or not the reward was
        // earned.
        Assert.Equal(2, ads.RewardVideos.Loads);
    }

    [Fact]
    public void AnInterstitialCallsBackOnceAtItsCloseAndLoadsTheNextAtOnce()
    {
        using var ads = new AdsWorld();
        ads.InitSucceeds();
        ads.Interstitials.Ready = true;

        var calls = ads.Show(AdsWorld.Interstitial);
        var listener = ads.Interstitials.Listener;
        listener.onShow("p", AdsWorld.Info);
        Assert.Empty(calls);

        listener.onAdClose("p", AdsWorld.Info);
        listener.onAdClose("p", AdsWorld.Info);

        Assert.Single(calls);
        // One load comes from initialisation and the other two arrive during the show and the
        // repeated close, yet the callback has still run once.
        Assert.Equal(3, ads.Interstitials.Loads);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASecondRequestWhileOneIsPendingReplacesIt(string kind)
    {
        using var ads = new AdsWorld();
        ads.InitSucceeds();
        ads.SetReady(kind, true);
        var first = ads.Show(kind);
        // Showing clears the scripted readiness, so it is set again; otherwise the second request
        // would take the path for an ad that is not ready.
        ads.SetReady(kind, true);
        var second = ads.Show(kind);

        ads.LoadFails(kind);

        Assert.Empty(first);
        Assert.Single(second);
    }

    [Fact]
    public void TheRunCountsShowRequestsAndTheirCallbacks()
    {
        // Without initialisation both requests are answered at once, so requests and callbacks
        // both stand at two with no event raised.
        using var ads = new AdsWorld();
        ads.Show(AdsWorld.Interstitial);
        ads.Show(AdsWorld.Rewarded);

        Assert.Equal((2, 2), (ads.Ads.ShowRequests, ads.Ads.ShowCallbacks));
    }

    private static string Operator(string kind) => kind == AdsWorld.Interstitial ? nameof(InterstitialAdOperator) : nameof(RewardVideoAdOperator);

    /// <summary>
    /// Reads the delay from the newest retry line in the log: a message ending in "retryDelay: 4"
    /// gives 4. The number has to be the last thing in the message, and Last throws when no retry
    /// has been logged.
    /// </summary>
    private static float LastRetryDelay(AdsWorld ads)
    {
        const string marker = " retryDelay: ";
        var line = ads.World.LogLines.Messages(LogLevel.Info).Last(message => message.StartsWith("retryLoadAdAttempt() >>> ", StringComparison.Ordinal));
        return float.Parse(line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..], CultureInfo.InvariantCulture);
    }
}
