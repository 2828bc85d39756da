/*
 * Ends a level, steps one frame and reads the preference file through a second store, so values
 * held only in memory do not count. The saved game and the analytics counter are checked together,
 * because a restart has to find them in step. The longer save delays show that a level end reaches
 * the disk without waiting for the delay.
 */
using Analytics;
using Shoal;

namespace ReefRush.Tests.Flow;

/// <summary>What a kill right after a level end finds on disk: the files as the frame of the end left them.</summary>
public sealed class LevelEndOnDiskTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void AWinIsOnDiskWholeByTheEndOfItsFrame(float saveDelay)
    {
        using var fx = new FlowEngine(new FlowSetup { SaveDelay = saveDelay }).Started();
        fx.Progress.Coins.Value = 40;
        fx.Game.LeveStart();

        fx.Game.LevelEnd(true);
        fx.Step();

        var (data, counter) = OnDisk(fx);
        // Starting from level 1 and highest level 0, one win gives 2 and 1; the 40 coins set
        // before the level must be written along with them.
        Assert.Equal((2, 1, 0, 40), (data.Game.Level.Value, data.Game.LevelMax.Value, data.Game.LevelTime.Value, data.Game.Coins.Value));
        Assert.Equal(2, counter);
    }

    [Fact]
    public void ALossClearsTheLevelTimeOnDiskByTheEndOfItsFrame()
    {
        using var fx = new FlowEngine(new FlowSetup { SaveDelay = 5f }).Started();
        fx.Game.LeveStart();
        fx.Progress.LevelTime.Value = 37;
        // Asks for a save while the time is 37, so the end of the level has a value to clear.
        SLS.Save();
        fx.Step();

        fx.Game.LevelEnd(false);
        fx.Step();

        var (data, counter) = OnDisk(fx);
        Assert.Equal((1, 0, 0), (data.Game.Level.Value, data.Game.LevelMax.Value, data.Game.LevelTime.Value));
        // OnDisk falls back to 1 for a missing key, so this holds whether or not a loss writes the
        // counter.
        Assert.Equal(1, counter);
    }

    [Fact]
    public void WinsInARowKeepTheLevelAndTheCountersInStepOnDisk()
    {
        using var fx = new FlowEngine(new FlowSetup { SaveDelay = 5f }).Started();
        for (var won = 1; won <= 3; won++)
        {
            fx.Game.LeveStart();
            fx.Game.LevelEnd(true);
            fx.Step();

            var (data, counter) = OnDisk(fx);
            Assert.Equal((won + 1, won, won + 1), (data.Game.Level.Value, data.Game.LevelMax.Value, counter));
            // A new load is needed before the next round, since a level accepts one end per load.
            fx.Game.NextLevel();
            fx.RunUntilLoaded();
        }
    }

    // A second store over the same file reads what a restart after a kill would read.
    private static (SaveLoadData Data, int Counter) OnDisk(FlowEngine fx)
    {
        var disk = new PreferenceStore(fx.Engine.Preferences.FilePath);
        return (SaveDataReader.Parse(disk.GetString(SaveLoadSystem.DataKey)), disk.GetInt(AnalyticsHelper.LevelKey, 1));
    }
}
