/*
 * Checks when changes to the saved values reach the store. Setting a value asks for a save: the
 * first is written at the end of the frame and opens a cool-down, and changes made during it wait
 * for its end. SLS.Save does not wait for the cool-down but still writes at the end of the frame.
 * The tests count writes while stepping frames, where 2 seconds are about 120 frames.
 */
using Shoal;

namespace ReefRush.Tests.Persistence;

/// <summary>
/// Save requests only mark the game changed; the write comes at the end of the frame, whole, and at
/// most once per cool-down for ordinary requests.
/// </summary>
public sealed class SaveCoolDownTests : SaveTestBase
{
    [Fact]
    public void ThreeChangesInOneFrameAreWrittenTogetherAtItsEnd()
    {
        var fx = Open(saveDelay: 2f);
        fx.Step();

        fx.Game.Coins.Value = 10;
        fx.Game.FishPrice.Value = 75;
        fx.Game.AddFishLV.Value = 2;
        Assert.Equal(0, fx.Writes);

        fx.Step();
        Assert.Equal(1, fx.Writes);
        Assert.Contains("\"Coins\":{\"value\":10},", fx.Stored);
        Assert.Contains("\"FishPrice\":{\"value\":75}", fx.Stored);
        Assert.Contains("\"AddFishLV\":{\"value\":2}", fx.Stored);

        // 600 frames go far past the cool-down, which must end without a write when nothing is
        // waiting.
        fx.Step(600);
        Assert.Equal(1, fx.Writes);
    }

    [Fact]
    public void AChangeDuringTheCoolDownGivesExactlyOneMoreWriteAtItsEnd()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Step(60);

        fx.Game.Coins.Value = 2;
        fx.Game.FishPrice.Value = 75;
        Assert.Equal(1, fx.Writes);

        // Together with the 60 frames before, this makes 118, just short of the 120 of the
        // cool-down. The next 4 go past it and bring the waiting write.
        fx.Step(58);
        Assert.Equal(1, fx.Writes);
        fx.Step(4);
        Assert.Equal(2, fx.Writes);
        Assert.Contains("\"Coins\":{\"value\":2},", fx.Stored);
        Assert.Contains("\"FishPrice\":{\"value\":75}", fx.Stored);

        // The write at the end opened a new cool-down, which ends without writing again.
        fx.Step(600);
        Assert.Equal(2, fx.Writes);
        fx.Game.Coins.Value = 3;
        fx.Step();
        Assert.Equal(3, fx.Writes);
    }

    [Fact]
    public void SLSSaveDuringACoolDownWritesAtTheFramesEndAndClearsThePendingWrite()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Step(30);
        fx.Game.Coins.Value = 2;

        SLS.Save();
        Assert.Equal(1, fx.Writes);
        fx.Step();

        Assert.Equal(2, fx.Writes);
        Assert.Contains("\"Coins\":{\"value\":2},", fx.Stored);
        Assert.False(fx.System.needSave);
        // The direct save starts the delay again at its full 2 seconds, although part of it had
        // already run off.
        Assert.Equal(2f, fx.System.delay);
        fx.Step(600);
        Assert.Equal(2, fx.Writes);
    }

    [Fact]
    public void TwoRunningCoolDownsBothCountDownTheOneDelay()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.Value = 1;
        fx.Step(60);
        // About one second of the first cool-down is left. This save sets the shared delay back to
        // 2 seconds and starts a second countdown beside the first, which keeps running.
        SLS.Save();
        fx.Step();
        fx.Game.Coins.Value = 2;

        // Each frame takes two frame times off the delay, so the pending write comes after one second.
        fx.Step(58);
        Assert.Equal(2, fx.Writes);
        fx.Step(4);
        Assert.Equal(3, fx.Writes);
        Assert.Contains("\"Coins\":{\"value\":2},", fx.Stored);
    }

    [Fact]
    public void TheCoolDownRunsOnWhileTheGameIsPaused()
    {
        var fx = Open(saveDelay: 0.5f);
        fx.Game.Coins.Value = 1;
        fx.Step();
        Time.TimeScale = 0f;
        fx.Settings.SoundEnabled.Value = false;

        // The delay of half a second is about 30 frames, so 40 frames pass it only if the
        // countdown ignores the time scale of 0.
        fx.Step(40);

        Assert.Equal(2, fx.Writes);
        Assert.Contains("\"SoundEnabled\":{\"value\":false}", fx.Stored);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void WithoutACoolDownEveryFrameWithChangesWritesOnceAtItsEnd(float saveDelay)
    {
        var fx = Open(saveDelay);

        fx.Game.Coins.Value = 1;
        fx.Game.Coins.Value = 2;
        fx.Step();
        fx.Step();
        fx.Game.Coins.Value = 3;
        fx.Step();

        // Three frames but two writes: two changes in one frame share a write, and the frame
        // without a change writes nothing. A negative delay counts as 0.
        Assert.Equal(2, fx.Writes);
        Assert.Equal(0f, fx.System.delay);
    }
}
