/*
 * Checks the simulated ad network's load latency, start delay, interstitial pacing, event order
 * and seeded failures. NetworkClock supplies the time and frame count, which move only on Advance,
 * so nothing here waits in real time. A test usually subscribes a listener, loads through LoadNow,
 * tells the network the current level and level start through the placement's custom map, and then
 * reads HasAdReady or the recorded events. Ads that are shown stay up until the test ends them
 * through the clock's presenter.
 */
namespace ReefRush.Tests.Ads;

public sealed class SimulatedAdNetworkTests
{
    private const string Placement = "b61e04d9a7c3f2";
    private static readonly Dictionary<string, string> NoExtra = new();

    [Theory]
    [InlineData(AdsMode.Test, "loaded")]
    [InlineData(AdsMode.Off, "load failed 3001")]
    public void ALoadAnswersAfterItsLatencyAndNeverInTheFrameThatAskedForIt(AdsMode mode, string answer)
    {
        var clock = new NetworkClock(mode, seed: 5);
        var listener = new RecordingAdListener();
        clock.Network.Interstitial.Subscribe(listener);

        clock.Network.Interstitial.Load(Placement, NoExtra);
        // This tick comes without Advance, so time and frame are still those of the Load call, and
        // an answer here would reach the caller in its own frame.
        clock.Network.Tick();
        Assert.Empty(listener.Events);

        var waited = 0.0;
        // The 3-second cap only ends the loop when no answer comes; the event comparison below
        // then fails.
        while (listener.Events.Count == 0 && waited < 3.0)
        {
            clock.Advance(0.05);
            waited += 0.05;
        }

        Assert.Equal([answer], listener.Events);
        // An answer that falls due between two steps is seen at the end of the step, so the upper
        // bound allows one extra step of 0.05.
        Assert.InRange(waited, SimulatedAdNetwork.ShortestLoadSeconds, SimulatedAdNetwork.LongestLoadSeconds + 0.05);
    }

    [Fact]
    public void ItStartsOnlyAfterAShortDelay()
    {
        var clock = new NetworkClock(AdsMode.Test, seed: 5);
        var started = new StartRecorder();

        clock.Network.Init("a5f2c8e41b7d09", "3c95cbe550f31c92e6c3427ff209ff8bb", started);
        clock.Advance(SimulatedAdNetwork.InitDelaySeconds * 0.5);
        Assert.Equal(0, started.Successes);

        // The two steps add up to one and a half times the delay, so the start is due by now.
        clock.Advance(SimulatedAdNetwork.InitDelaySeconds);
        Assert.Equal(1, started.Successes);
    }

    /// <summary>
    /// Both limits must be met: with first level 3 and 180 seconds, level 3 at 181 seconds is
    /// ready, but level 2 is still refused at 400 seconds. A limit of 0 holds nothing back.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0f, 2, 0.0, false)]
    [InlineData(3, 0f, 0f, 3, 0.0, true)]
    [InlineData(0, 180f, 0f, 5, 179.0, false)]
    [InlineData(0, 180f, 0f, 5, 181.0, true)]
    [InlineData(3, 180f, 0f, 3, 181.0, true)]
    [InlineData(3, 180f, 0f, 2, 400.0, false)]
    public void NoInterstitialIsReadyBeforeTheFirstLevelAndTheFirstSecondsOfPlay(int firstLevel, float firstSeconds, float interval, int level, double playedSeconds, bool ready)
    {
        var clock = new NetworkClock(AdsMode.Test, seed: 5, new InterstitialPacing(firstLevel, firstSeconds, interval));
        var interstitials = clock.Network.Interstitial;
        LoadNow(clock, interstitials);
        clock.Network.SetPlacementCustomMap(Placement, AdPlacementData.For(level, levelStart: 1));

        // LoadNow has already used up part of the played time, so only the rest is added. Rows
        // with 0 played seconds would give a negative step, which Math.Max turns into 0.
        clock.Advance(Math.Max(0.0, playedSeconds - clock.Now));

        Assert.Equal(ready, interstitials.HasAdReady(Placement));
    }

    /// <summary>
    /// The interval and the level start are separate conditions. With a 90-second interval, 91
    /// seconds and level start 2 are enough, while 200 seconds with level start 1 are not, because
    /// the shown ad already used that level start.
    /// </summary>
    [Theory]
    [InlineData(90f, 88.0, 2, false)]
    [InlineData(90f, 91.0, 2, true)]
    [InlineData(90f, 200.0, 1, false)]
    [InlineData(0f, 2.1, 2, true)]
    [InlineData(0f, 2.1, 1, false)]
    public void AfterOneIsShownTheNextWaitsForTheIntervalAndForAnotherLevelStart(float interval, double later, int nextLevelStart, bool readyThen)
    {
        var clock = new NetworkClock(AdsMode.Test, seed: 5, new InterstitialPacing(1, 0f, interval));
        var interstitials = clock.Network.Interstitial;
        clock.Network.SetPlacementCustomMap(Placement, AdPlacementData.For(level: 4, levelStart: 1));
        LoadNow(clock, interstitials);
        interstitials.Show(Placement);
        clock.Presenter.End(watched: true);
        var shownAt = clock.Now;
        LoadNow(clock, interstitials);
        clock.Network.SetPlacementCustomMap(Placement, AdPlacementData.For(level: 4, levelStart: nextLevelStart));

        // The wait counts from the show, so the time spent on the second load is taken off it.
        clock.Advance(shownAt + later - clock.Now);

        Assert.Equal(readyThen, interstitials.HasAdReady(Placement));
    }

    [Fact]
    public void APacedInterstitialStaysLoadedAndShowsOnceThePacingAllows()
    {
        var clock = new NetworkClock(AdsMode.Test, seed: 5, new InterstitialPacing(3, 0f, 0f));
        var interstitials = clock.Network.Interstitial;
        var listener = new RecordingAdListener();
        interstitials.Subscribe(listener);
        clock.Network.SetPlacementCustomMap(Placement, AdPlacementData.For(level: 1, levelStart: 1));
        LoadNow(clock, interstitials);
        Assert.False(interstitials.HasAdReady(Placement));

        clock.Network.SetPlacementCustomMap(Placement, AdPlacementData.For(level: 3, levelStart: 3));

        // Neither a load nor a clock step lies between the two readings; the new level alone makes
        // the loaded ad ready, and the single "loaded" event confirms it.
        Assert.True(interstitials.HasAdReady(Placement));
        Assert.Equal(["loaded"], listener.Events);
    }

    [Fact]
    public void AShownAdRunsItsEventsInLaterFramesAndIsLoadedAgainOnlyOnRequest()
    {
        var clock = new NetworkClock(AdsMode.Test, seed: 5);
        var listener = new RecordingAdListener();
        var rewarded = clock.Network.RewardVideo;
        rewarded.Subscribe(listener);
        LoadNow(clock, rewarded);
        // Drops the "loaded" event so that the final comparison holds only what the show raised.
        listener.Events.Clear();

        rewarded.Show(Placement);
        Assert.Empty(listener.Events);
        Assert.False(rewarded.HasAdReady(Placement));
        clock.Advance(0.02);
        clock.Presenter.End(watched: true);
        clock.Advance(0.02);

        Assert.Equal(["video start", "video end", "reward", "closed"], listener.Events);
        // Closing must not load a new ad by itself; the next one needs its own Load call.
        Assert.False(rewarded.HasAdReady(Placement));
    }

    [Fact]
    public void TheFailingModeMixesEveryOutcomeAndRepeatsWithItsSeed()
    {
        var first = FailingRun(seed: 11);

        // The lists are compared element by element, so the order of outcomes must repeat too, not
        // just their number.
        Assert.Equal(first, FailingRun(seed: 11));
        Assert.Contains("load failed 3001", first);
        Assert.Contains("show failed", first);
        Assert.Contains("left early", first);
        Assert.Contains("watched", first);
    }

    /// <summary>
    /// Advances in one step past the longest latency, so the answer is due whatever the seed drew.
    /// This moves the clock, which tests that measure time have to subtract.
    /// </summary>
    private static void LoadNow<T>(NetworkClock clock, IAdKind<T> kind)
    {
        kind.Load(Placement, NoExtra);
        clock.Advance(SimulatedAdNetwork.LongestLoadSeconds + 0.01);
    }

    private static List<string> FailingRun(int seed)
    {
        var clock = new NetworkClock(AdsMode.Fail, seed);
        var listener = new RecordingAdListener();
        var rewarded = clock.Network.RewardVideo;
        rewarded.Subscribe(listener);
        for (var i = 0; i < 40; i++)
        {
            LoadNow(clock, rewarded);
            // After a failed load nothing is ready, so the round ends with only the failure
            // recorded.
            if (rewarded.HasAdReady(Placement))
            {
                rewarded.Show(Placement);
                clock.Advance(0.01);
                // Current is null when no ad was put up, so there is nothing to end.
                if (clock.Presenter.Current is { } show)
                {
                    // The outcome goes into the same list as the network's events, so comparing
                    // two runs also compares how each ad ended.
                    listener.Events.Add(show.EndsEarlyAfterSeconds is null ? "watched" : "left early");
                    clock.Presenter.End(show.EndsEarlyAfterSeconds is null);
                }

                clock.Advance(0.01);
            }
        }

        return listener.Events;
    }

    private sealed class StartRecorder : IAdInitListener
    {
        public int Successes { get; private set; }

        public void initSuccess() => Successes++;

        /// <summary>
        /// Ignored because a failed start leaves Successes at 0, which the test's last assertion
        /// rejects.
        /// </summary>
        public void initFail(string message)
        {
        }
    }
}
