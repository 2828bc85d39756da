/*
 * Checks how many physics steps a frame runs and what the clock shows inside them. Each test
 * drives a TestWorld frame by frame, changes the driver's frame time and reads results through
 * component callbacks or counters. Unspent time carries over, so expected counts depend on the
 * order of the frames.
 */
namespace Shoal.Tests.Core;

public sealed class FixedStepTests
{
    // Frame time (s), time scale, and the physics steps each following frame gets.
    [Theory]
    [InlineData(1f / 60f, 1f, new[] { 1, 1, 1, 1, 1, 1 })]
    [InlineData(1f / 120f, 1f, new[] { 0, 1, 0, 1, 0, 1 })]
    [InlineData(1f / 30f, 1f, new[] { 2, 2, 2 })]
    [InlineData(1f / 40f, 1f, new[] { 1, 2, 1, 2 })]
    [InlineData(1f / 60f, 2f, new[] { 2, 2 })]
    [InlineData(1f / 60f, 0.5f, new[] { 0, 1, 0, 1 })]
    [InlineData(1f / 60f, 0f, new[] { 0, 0, 0 })]
    [InlineData(1f, 1f, new[] { 20, 20 })]
    [InlineData(5f, 1f, new[] { 20 })]
    public void PhysicsStepsCatchUpWithGameTime(float frameTime, float timeScale, int[] stepsPerFrame)
    {
        using var test = new TestWorld();
        var counter = new GameObject("Counter").AddComponent<Counter>();
        // The first frame goes to Start, before which no physics step runs, so it is kept out of
        // the counts. At 1/40 s a frame is worth 1.5 steps: one runs with half left over, then
        // two.
        test.Step();
        Time.TimeScale = timeScale;
        test.Driver.FrameTimeSeconds = frameTime;

        var seen = new int[stepsPerFrame.Length];
        for (var i = 0; i < seen.Length; i++)
        {
            var before = counter.FixedUpdates;
            test.Step();
            seen[i] = counter.FixedUpdates - before;
        }

        Assert.Equal(stepsPerFrame, seen);
    }

    [Fact]
    public void APhysicsStepSeesTheFixedDeltaAndTheFrameItsCaller()
    {
        using var test = new TestWorld();
        var probe = new GameObject("A").AddComponent<Probe>();
        var stepDelta = 0f;
        var inStep = false;
        var updateDelta = 0f;
        // Starts at the opposite of the expected value, so an Update callback that never ran fails
        // the test.
        var inStepDuringUpdate = true;
        probe.OnFixedUpdate = _ =>
        {
            stepDelta = Time.DeltaTime;
            inStep = Time.InFixedStep;
        };
        probe.OnUpdate = _ =>
        {
            updateDelta = Time.DeltaTime;
            inStepDuringUpdate = Time.InFixedStep;
        };
        test.Step();
        test.Driver.FrameTimeSeconds = 0.05f;
        test.Step();

        Assert.Equal(Time.FixedDeltaTime, stepDelta);
        Assert.True(inStep);
        Assert.Equal(0.05f, updateDelta);
        Assert.False(inStepDuringUpdate);
    }
}
