/*
 * Checks how RunTiming sorts frames into timed and untimed ones as a game goes through its levels.
 * The tests attach it to a GameC, raise the game's level events by hand and feed it made-up frame
 * times between BeginFrame and EndFrame, so the results do not depend on a real clock.
 */
using Shoal;

namespace ReefRush.Desktop.Tests;

public sealed class RunTimingTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly GameC _game;

    public RunTimingTests()
    {
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        _game = new GameObject("GameC").AddComponent<GameC>();
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheRunFromTheNamedFrameToTheFinishIsTimedAndTheSwitchsLongestFrameKept()
    {
        var timing = new RunTiming(timedFrom: 2, timedFrames: null);
        timing.Attach(_game);
        var level = SLS.Data.Game.Level.Value;
        var kinds = new List<string>();
        void Frame(double milliseconds, Action? during = null)
        {
            // BeginFrame comes before the event and EndFrame after it, so an event raised in a
            // frame changes how the next frame is classed.
            var timed = timing.BeginFrame(out var restart);
            during?.Invoke();
            timing.EndFrame(milliseconds);
            kinds.Add(restart ? "restart" : timed ? "timed" : "-");
        }

        // The menu and the board: timed until a level starts, then dropped.
        Frame(50);
        Frame(50, _game.LeveStart);
        // The start raised in the frame before takes effect here: this is run frame 0, the next is
        // 1, and timing begins at frame 2.
        Frame(10);
        Frame(10);
        Frame(10);
        Frame(10, _game.FinishTriggered);

        // The fight and the end screens are not the run; the switch runs from the level's end to the next start.
        Frame(30, () => _game.LevelEnd(true));
        Frame(80);
        Frame(40, _game.LeveStart);
        Frame(10);

        Assert.Equal(["timed", "timed", "restart", "-", "timed", "timed", "-", "-", "-", "-"], kinds);
        Assert.Equal(level, timing.Level);
        Assert.Equal(80, timing.SwitchMaxMs);
        timing.Detach();
    }

    /// <summary>
    /// The frames to run are the skipped ones plus the timed ones: 2 + 3 = 5. IsDone is checked
    /// before each frame, so stopping early fails too.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 5)]
    public void ARunStopsOnceItsTimedFramesHaveRun(int from, int count, int runFrames)
    {
        var timing = new RunTiming(from, count);
        timing.Attach(_game);
        _game.LeveStart();
        for (var i = 0; i < runFrames; i++)
        {
            Assert.False(timing.IsDone, $"done after {i} run frames");
            timing.BeginFrame(out _);
            timing.EndFrame(10);
        }

        Assert.True(timing.IsDone);
        timing.Detach();
    }
}
