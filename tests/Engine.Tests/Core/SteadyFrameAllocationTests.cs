using System.Collections;

namespace Shoal.Tests.Core;

// Zero allocation in a steady frame is a correctness property (no garbage, no collector pauses), so
// it is checked here; how long a frame takes is the benchmarks' business.
public sealed class SteadyFrameAllocationTests
{
    private static readonly WaitForSeconds Pause = new(0.05f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASteadyFrameOfAThousandObjectsAllocatesNothing(bool withRoutines)
    {
        using var test = new TestWorld();
        var counters = new List<Counter>();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("Fish");
            var counter = go.AddComponent<Counter>();
            counters.Add(counter);
            if (withRoutines)
            {
                counter.StartCoroutine(i % 2 == 0 ? EveryFrame() : EveryPause());
            }
        }

        // Warm well past the first frames: on a loaded machine the runtime's first uses (methods
        // compiled again once warm) can land in the early frames, which are not steady ones.
        test.Step(130);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(counters, c => Assert.Equal(230, c.Updates));
        Assert.All(counters, c => Assert.Equal(229, c.FixedUpdates));
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator EveryPause()
    {
        while (true)
        {
            yield return Pause;
        }
    }
}
