/*
 * Checks how each frame's host time turns into the static Time values. A TestWorld starts an
 * engine, the driver is given a fixed frame time, Step runs whole frames, and Time is read
 * afterwards. Starting an engine resets Time, so a test sets the time scale only after making its
 * world.
 */
namespace Shoal.Tests.Core;

public sealed class TimeTests
{
    // Frame time, time scale, cap, frames: then the delta, game time and unscaled time read afterwards.
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 3f, 60, 1f / 60f, 1f, 1f)]
    [InlineData(1f / 60f, 0.5f, 1f / 3f, 60, 1f / 120f, 0.5f, 1f)]
    [InlineData(1f / 60f, 0f, 1f / 3f, 60, 0f, 0f, 1f)]
    [InlineData(1f / 60f, 3f, 1f / 3f, 30, 0.05f, 1.5f, 0.5f)]
    [InlineData(1f, 1f, 1f / 3f, 3, 1f / 3f, 1f, 3f)]
    [InlineData(0.2f, 2f, 1f / 3f, 3, 1f / 3f, 1f, 0.6f)]
    [InlineData(0.5f, 1f, 0.1f, 4, 0.1f, 0.4f, 2f)]
    [InlineData(-1f, 1f, 1f / 3f, 2, 0f, 0f, 0f)]
    public void GameTimeAdvancesByTheScaledCappedFrameTime(
        float frameTime, float timeScale, float cap, int frames, float delta, float gameTime, float unscaledTime)
    {
        using var test = new TestWorld(new TestWorldOptions { MaximumDeltaTime = cap });
        test.Driver.FrameTimeSeconds = frameTime;
        // The scale applies before the cap: 0.2 s at scale 2 is 0.4, which the cap of 1/3 cuts.
        Time.TimeScale = timeScale;

        test.Step(frames);

        Assert.Equal(delta, Time.DeltaTime, 1e-6f);
        Assert.Equal(gameTime, Time.GameTime, 1e-4f);
        Assert.Equal(unscaledTime, Time.UnscaledTime, 1e-4f);
        // Unscaled time skips the cap but not the floor at zero, so a frame time of -1 counts as
        // 0.
        Assert.Equal(Math.Max(0f, frameTime), Time.UnscaledDeltaTime, 1e-6f);
        Assert.Equal(frames, Time.FrameCount);
    }

    [Fact]
    public void TheFirstFrameIsFrameOneAndANewEngineStartsTimeAfresh()
    {
        using (var first = new TestWorld())
        {
            Time.TimeScale = 0.25f;
            first.Step(10);
        }

        using var test = new TestWorld();
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(1f, Time.TimeScale);
        var probe = new GameObject("A").AddComponent<Probe>();
        var firstFrame = -1;
        // Keeps the first frame number seen; -1 means no update has run yet.
        probe.OnUpdate = _ => firstFrame = firstFrame < 0 ? Time.FrameCount : firstFrame;
        test.Step(2);
        Assert.Equal(1, firstFrame);
        Assert.Equal(2, Time.FrameCount);
    }
}
