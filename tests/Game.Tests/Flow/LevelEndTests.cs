/*
 * Checks what GameC does when a level ends and which level is loaded afterwards. Each test starts
 * a FlowEngine with its first level loaded, normally calls LeveStart, and then LevelEnd with won
 * or lost. Results are read from two places: the journal, from a mark taken just before the step
 * under test, and the saved progress with the analytics counter. LevelEnd is what moves the
 * progress, so NextLevel and RestartLevel only load whatever level is stored.
 */
using Analytics;
using Shoal;

namespace ReefRush.Tests.Flow;

public sealed class LevelEndTests
{
    [Theory]
    [InlineData(true, false, "win end(True)")]
    [InlineData(false, true, "lose end(False)")]
    [InlineData(true, true, "win end(True)")]
    [InlineData(false, false, "lose end(False)")]
    public void ALevelEndsOnlyOnce(bool first, bool second, string raised)
    {
        using var fx = new FlowEngine().Started();
        fx.Game.LeveStart();
        // Taken after LeveStart, so its "start" entry stays out of the comparison.
        var mark = fx.Journal.Count;

        fx.Game.LevelEnd(first);
        var afterFirst = Snapshot(fx);
        fx.Game.LevelEnd(second);

        Assert.Equal(raised, string.Join(" ", fx.Journal.WhatSince(mark)));
        // The second call must change neither the journal nor the progress, even when it reports
        // the opposite result.
        Assert.Equal(afterFirst, Snapshot(fx));
        Assert.Equal(first ? 2 : 1, fx.Progress.Level.Value);
    }

    [Fact]
    public void AfterTheNextLoadAnEndCountsAgain()
    {
        using var fx = new FlowEngine().Started();
        fx.Game.LeveStart();
        fx.Game.LevelEnd(true);
        fx.Game.LevelEnd(false);

        fx.Game.NextLevel();
        // NextLevel only begins the load, so frames must run until the new level is announced
        // before it can be started.
        fx.RunUntilLoaded();
        fx.Game.LeveStart();
        var mark = fx.Journal.Count;
        fx.Game.LevelEnd(false);

        Assert.Equal(["lose", "end(False)"], fx.Journal.WhatSince(mark));
        // Still 2 from the first win: neither the ignored second end nor the later loss moves it.
        Assert.Equal(2, fx.Progress.Level.Value);
    }

    [Fact]
    public void AStartedWinAdvancesTheProgressAndTheFlushedCounter()
    {
        using var fx = new FlowEngine().Started();
        // The values differ from each other so that each change shows by itself: level 1 to 2,
        // maximum 4 to 5, time 37 to 0.
        fx.Progress.LevelMax.Value = 4;
        fx.Progress.LevelTime.Value = 37;
        Assert.False(fx.Engine.Preferences.HasKey(AnalyticsHelper.LevelKey));

        fx.Game.LeveStart();
        fx.Game.LevelEnd(true);

        Assert.Equal((2, 5, 0), (fx.Progress.Level.Value, fx.Progress.LevelMax.Value, fx.Progress.LevelTime.Value));
        Assert.Equal(2, fx.Engine.Preferences.GetInt(AnalyticsHelper.LevelKey));

        // On disk by the end of the frame, with the rest of the level's end.
        fx.Step();
        // A new store reads the file itself, whereas the check above sees only the values in
        // memory.
        Assert.Equal(2, new PreferenceStore(fx.Engine.Preferences.FilePath).GetInt(AnalyticsHelper.LevelKey));
    }

    [Fact]
    public void TheCounterCountsOnFromItsStoredValue()
    {
        using var fx = new FlowEngine().Started();
        fx.Engine.Preferences.SetInt(AnalyticsHelper.LevelKey, 7);

        fx.Game.LeveStart();
        fx.Game.LevelEnd(true);

        // The counter goes from 7 to 8 while the level goes from 1 to 2, so it is not copied from
        // the progress.
        Assert.Equal(8, fx.Engine.Preferences.GetInt(AnalyticsHelper.LevelKey));
    }

    [Fact]
    public void AStartedLossOnlyClearsTheLevelTime()
    {
        using var fx = new FlowEngine().Started();
        fx.Progress.LevelTime.Value = 37;
        var before = Snapshot(fx);

        fx.Game.LeveStart();
        fx.Game.LevelEnd(false);

        Assert.Equal(0, fx.Progress.LevelTime.Value);
        // Apart from the time, level, maximum and counter must all be as before.
        Assert.Equal(before with { Time = 0 }, Snapshot(fx));
    }

    /// <summary>
    /// LeveStart is not called here. The events are raised all the same, but even the level time of
    /// 37 survives, and the next load asks for level 1 again.
    /// </summary>
    [Theory]
    [InlineData(true, "win end(True)")]
    [InlineData(false, "lose end(False)")]
    public void AnUnstartedEndIsAnnouncedButAdvancesNothing(bool won, string raised)
    {
        using var fx = new FlowEngine().Started();
        fx.Progress.LevelTime.Value = 37;
        var before = Snapshot(fx);
        var mark = fx.Journal.Count;

        fx.Game.LevelEnd(won);
        // No frame runs after this call, so the journal holds only the announcements made at once
        // and no "loaded" entry.
        fx.Game.NextLevel();

        Assert.Equal(raised + " loading(1) levels:loading", string.Join(" ", fx.Journal.WhatSince(mark)));
        Assert.Equal(before, Snapshot(fx));
    }

    /// <summary>
    /// The outcome alone decides the level: a win gives 2 and a loss 1, whichever of the two
    /// methods is called.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 1)]
    public void NextAndRestartBothLoadTheStoredLevel(bool won, bool next, int expected)
    {
        using var fx = new FlowEngine().Started();
        fx.Game.LeveStart();
        fx.Game.LevelEnd(won);
        var mark = fx.Journal.Count;

        if (next)
        {
            fx.Game.NextLevel();
        }
        else
        {
            fx.Game.RestartLevel();
        }

        fx.RunUntilLoaded();
        Assert.Equal(expected, fx.Progress.Level.Value);
        // Parsed from the preference store, so the progress must have been saved and not just
        // changed in memory.
        Assert.Equal(expected, fx.Stored.Game.Level.Value);
        Assert.Equal($"loading({expected})", fx.Journal.WhatSince(mark)[0]);
        // A single name also shows that the level before it was unloaded.
        Assert.Equal(["Level " + expected], fx.LoadedLevels);
    }

    [Fact]
    public void AFailingSubscriberDoesNotKeepTheLevelFromEnding()
    {
        using var fx = new FlowEngine().Started();
        // Subscribed after the fixture's own handler, so "win" is in the journal before this one
        // throws. The exception must end up in the error log and not reach the caller of LevelEnd.
        fx.Game.OnLevelWin += () => throw new InvalidOperationException("broken screen");
        fx.Game.LeveStart();
        var mark = fx.Journal.Count;

        fx.Game.LevelEnd(true);

        Assert.Equal(["win", "end(True)"], fx.Journal.WhatSince(mark));
        Assert.Equal(2, fx.Progress.Level.Value);
        Assert.Contains(fx.LogLines.Messages(LogLevel.Error), m => m.Contains("broken screen", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gathers the numbers a level's end can change into a tuple, which compares by value and
    /// allows "with". A counter that was never stored reads as 1.
    /// </summary>
    private static (int Level, int Max, int Time, int Counter) Snapshot(FlowEngine fx) =>
        (fx.Progress.Level.Value, fx.Progress.LevelMax.Value, fx.Progress.LevelTime.Value, fx.Engine.Preferences.GetInt(AnalyticsHelper.LevelKey, 1));
}
