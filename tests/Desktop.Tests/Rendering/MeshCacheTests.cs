/*
 * Checks when the mesh cache uploads a mesh, reuses its copy and unloads it, without a graphics
 * device. Each test drives a cache over a fake device that writes every upload and unload into one
 * list, so both the number and the order of calls can be asserted. Frame numbers are passed in by
 * hand, which lets a test run through long idle times at once.
 */
using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class MeshCacheTests
{
    private readonly FakeDevice _device = new();

    [Fact]
    public void AMeshIsUploadedOnceWhileItsVersionStays()
    {
        using var cache = new MeshCache<int>(_device);
        var mesh = Mesh.Box(Vector3.One);

        var first = cache.Get(mesh, frame: 1);
        var again = cache.Get(mesh, frame: 2);

        Assert.Equal(first, again);
        Assert.Equal(["upload Box"], _device.Calls);
    }

    [Fact]
    public void AChangedMeshIsUploadedAgainAndItsOldCopyUnloaded()
    {
        using var cache = new MeshCache<int>(_device);
        var mesh = Mesh.Box(Vector3.One);
        var first = cache.Get(mesh, frame: 1);

        // Editing a vertex in place does not tell the cache anything; MarkChanged has to follow.
        mesh.Vertices[0] += Vector3.UnitX;
        mesh.MarkChanged();
        var second = cache.Get(mesh, frame: 2);

        Assert.NotEqual(first, second);
        Assert.Equal(["upload Box", $"unload {first}", "upload Box"], _device.Calls);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void MeshesAreKnownByInstanceNotByContent()
    {
        using var cache = new MeshCache<int>(_device);

        cache.Get(Mesh.Box(Vector3.One), frame: 1);
        cache.Get(Mesh.Box(Vector3.One), frame: 1);

        Assert.Equal(2, _device.Uploads);
    }

    [Fact]
    public void OnlyMeshesLeftUndrawnForLongAreUnloaded()
    {
        using var cache = new MeshCache<int>(_device);
        var kept = Mesh.Sphere();
        var dropped = Mesh.Cone();
        var droppedCopy = cache.Get(dropped, frame: 1);
        // The kept mesh is fetched before each sweep, so it is never idle, while the other was
        // last used in frame 1. Twice the idle limit is well past its unloading.
        for (var frame = 1; frame <= MeshCache<int>.IdleFramesBeforeUnload * 2; frame++)
        {
            cache.Get(kept, frame);
            cache.Sweep(frame);
        }

        Assert.Equal(1, cache.Count);
        Assert.Contains($"unload {droppedCopy}", _device.Calls);
        // A single unload also shows that the kept mesh stayed and that the dropped one was not
        // unloaded twice.
        Assert.Single(_device.Calls, call => call.StartsWith("unload", StringComparison.Ordinal));

        // Drawn again later, it comes back.
        cache.Get(dropped, frame: 5000);
        Assert.Equal(3, _device.Uploads);
    }

    [Fact]
    public void DisposingUnloadsEveryMesh()
    {
        var cache = new MeshCache<int>(_device);
        var a = cache.Get(Mesh.Box(Vector3.One), frame: 1);
        var b = cache.Get(Mesh.Plane(), frame: 1);

        cache.Dispose();

        Assert.Equal(0, cache.Count);
        Assert.Contains($"unload {a}", _device.Calls);
        Assert.Contains($"unload {b}", _device.Calls);
    }

    private sealed class FakeDevice : IGpuMeshes<int>
    {
        /// <summary>
        /// Handles count up from 100 and are never reused, so a second upload of the same mesh can
        /// be told from the first.
        /// </summary>
        private int _next = 100;

        public List<string> Calls { get; } = new();

        public int Uploads => Calls.Count(c => c.StartsWith("upload", StringComparison.Ordinal));

        public int Upload(Mesh mesh)
        {
            Calls.Add($"upload {mesh.Name}");
            return _next++;
        }

        public void Unload(int gpuMesh) => Calls.Add($"unload {gpuMesh}");
    }
}
