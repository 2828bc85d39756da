namespace Shoal.Tests.Platform;

/// <summary>Work handed to another thread with a context reaches the engine and the log captures of the thread that took it.</summary>
public sealed class EngineContextTests
{
    [Fact]
    public void AnotherThreadInsideTheContextReachesTheEngineAndItsCapturesAndLeavesThemAfter()
    {
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = 640 });
        var context = EngineContext.Capture();
        var seen = "";
        var thread = new Thread(() =>
        {
            using (context.Enter())
            {
                Log.Info("from the other thread");
                seen = $"{ReferenceEquals(Engine.Current, world.Engine)} {Screen.Width}";
            }

            Log.Info("after leaving");
            seen += $" {Engine.IsRunning} {Screen.Width}";
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "The other thread did not finish.");

        Assert.Equal("True 640 False 1080", seen);
        Assert.Equal(["from the other thread"], world.LogLines.Messages(LogLevel.Info));
    }
}
