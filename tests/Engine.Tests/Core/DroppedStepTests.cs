namespace Shoal.Tests.Core;

public sealed class DroppedStepTests
{
    // Frame time (s) with the delta cap raised to 2 s -> steps dropped after two frames, and whether the last frame ran slowly.
    [Theory]
    [InlineData(1f / 60f, 0, false)]
    [InlineData(1f / 3f, 0, false)]
    [InlineData(0.5f, 0, false)]
    [InlineData(1f, 60, true)]
    [InlineData(2f, 180, true)]
    public void ABacklogBeyondTheStepsOfOneFrameIsCountedAsDropped(float frameTime, long dropped, bool slowly)
    {
        using var test = new TestWorld(new TestWorldOptions { MaximumDeltaTime = 2f });
        test.Step();
        test.Driver.FrameTimeSeconds = frameTime;

        test.Step(2);

        Assert.Equal(dropped, test.Engine.DroppedPhysicsSteps);
        Assert.Equal(slowly, test.Engine.IsRunningSlowly);
    }
}
