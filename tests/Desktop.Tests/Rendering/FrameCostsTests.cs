/*
 * Drives FrameCosts with frames that allocate known amounts and checks its average per frame. The
 * figure must stay null through the warm-up, and throughout when counting is turned off.
 */
using ReefRush.Desktop.Rendering;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class FrameCostsTests
{
    /// <summary>
    /// Storing the arrays in a static field keeps the allocations from being optimised away.
    /// </summary>
    private static byte[] _sink = [];

    [Fact]
    public void OnlyFramesAfterTheWarmUpCountTowardsTheAllocationsPerFrame()
    {
        var costs = new FrameCosts(countAllocations: true);
        for (var i = 0; i < FrameCosts.WarmUpFrames; i++)
        {
            costs.BeginFrame();
            // A hundred times the later size, so a single warm-up frame leaking into the average
            // would break the upper limit.
            _sink = new byte[100_000];
            costs.EndFrame();
        }

        Assert.Null(costs.AllocatedBytesPerFrame);

        for (var i = 0; i < 10; i++)
        {
            costs.BeginFrame();
            _sink = new byte[1_000];
            costs.EndFrame();
        }

        // The range leaves room for the array's header on top of its 1,000 bytes.
        Assert.InRange(costs.AllocatedBytesPerFrame!.Value, 1_000, 1_100);
        Assert.NotEmpty(_sink);
    }

    [Fact]
    public void OutsideABenchRunAllocationsAreNotCounted()
    {
        var costs = new FrameCosts(countAllocations: false);
        for (var i = 0; i <= FrameCosts.WarmUpFrames + 5; i++)
        {
            costs.BeginFrame();
            costs.EndFrame();
        }

        Assert.Null(costs.AllocatedBytesPerFrame);
    }
}
