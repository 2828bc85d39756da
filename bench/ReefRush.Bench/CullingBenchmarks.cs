using System.Numerics;
using BenchmarkDotNet.Attributes;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One frame's culling of 1,000 placed meshes against a camera's view, as the world drawer does it:
/// the frustum made once, then each object's placed box tested against it and against the fog's full
/// distance. Allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class CullingBenchmarks
{
    private const int ObjectCount = 1000;
    private static readonly Vector3 Eye = new(0f, 6f, -8f);

    private readonly Bounds[] _bounds = new Bounds[ObjectCount];
    private readonly Matrix4x4[] _placements = new Matrix4x4[ObjectCount];
    private Matrix4x4 _worldToClip;

    [GlobalSetup]
    public void Setup()
    {
        // A track's worth of fish, rocks and weed strewn ahead of, beside and behind the eye.
        var random = new Random(7);
        for (var i = 0; i < ObjectCount; i++)
        {
            _bounds[i] = new Bounds(Vector3.Zero, new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f + random.NextSingle()));
            var place = new Vector3((random.NextSingle() - 0.5f) * 40f, random.NextSingle() * 3f, (random.NextSingle() * 300f) - 20f);
            _placements[i] = Matrix4x4.CreateScale(0.5f + random.NextSingle()) * Matrix4x4.CreateRotationY(random.NextSingle() * 6.28f) * Matrix4x4.CreateTranslation(place);
        }

        var view = Matrix4x4.CreateLookAtLeftHanded(Eye, new Vector3(0f, 0f, 10f), Vector3.UnitY) * Matrix4x4.CreateScale(1f, 1f, -1f);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(72f * MathF.PI / 180f, 9f / 16f, 0.3f, ViewDistance.FarPlane);
        _worldToClip = view * projection;
        if (Cull() is 0 or ObjectCount)
        {
            throw new InvalidOperationException("The scene should be partly in view, or the benchmark measures nothing.");
        }
    }

    [Benchmark(Description = "Cull 1,000 objects against the view")]
    public int Cull()
    {
        var frustum = new ViewFrustum(_worldToClip);
        var shown = 0;
        for (var i = 0; i < ObjectCount; i++)
        {
            var box = WorldBox.Of(_bounds[i], _placements[i]);
            shown += frustum.MayShow(box) && box.DistanceTo(Eye) < SceneFog.EndDistance ? 1 : 0;
        }

        return shown;
    }
}
