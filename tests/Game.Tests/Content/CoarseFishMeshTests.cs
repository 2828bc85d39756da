using System.Numerics;

namespace ReefRush.Tests.Content;

public sealed class CoarseFishMeshTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void AFishBodysCoarseCopyHasFewerTrianglesAndTheSameSize(int level)
    {
        var body = FishMeshes.Body(FishShapes.ForLevel(level));
        var coarse = MeshCache.Coarse(body);

        Assert.NotSame(body, coarse);
        // Triangles holds three indices for each triangle, so halving its length halves the
        // triangle count; the lower bound rejects an empty copy.
        Assert.InRange(coarse.Triangles.Length, 1, body.Triangles.Length / 2);
        Assert.True(Vector3.Distance(body.Bounds.Size, coarse.Bounds.Size) < 0.05f * body.Bounds.Size.Length(), $"{body.Bounds.Size} against {coarse.Bounds.Size}");
        Assert.True(Vector3.Distance(body.Bounds.Center, coarse.Bounds.Center) < 0.05f * body.Bounds.Size.Length());
    }

    [Fact]
    public void AMeshWithoutACoarseCopyStandsForItself()
    {
        var tail = FishMeshes.Tail(FishShapes.ForLevel(3));

        Assert.Same(tail, MeshCache.Coarse(tail));
    }

    [Fact]
    public void TheFirstFrameToShowAFishFarAwayBuildsNothing()
    {
        // Must come before the first reading of the allocation counter, or the cost of building
        // the body would be counted against the lookup.
        var body = FishMeshes.Body(FishShapes.ForLevel(7));

        // The coarse copy is made with the body, at level build, not mid-run when a far fish first shows.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var coarse = MeshCache.Coarse(body);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotSame(body, coarse);
        Assert.Equal(0, allocated);
    }
}
