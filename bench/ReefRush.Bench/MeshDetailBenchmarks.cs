using System.Numerics;
using BenchmarkDotNet.Attributes;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One frame's choice between each fish body and its coarse copy for 1,000 fish, as the world drawer
/// makes it: the size on the screen worked out, then the copy looked up. Allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class MeshDetailBenchmarks
{
    private const int FishCount = 1000;

    private readonly Mesh[] _bodies = new Mesh[FishCount];
    private readonly Matrix4x4[] _placements = new Matrix4x4[FishCount];
    private MeshDetail _detail;

    [GlobalSetup]
    public void Setup()
    {
        // Every level's fish, strewn along a track ahead of the eye, near and far.
        var random = new Random(11);
        for (var i = 0; i < FishCount; i++)
        {
            _bodies[i] = FishArt.BodyMesh(FishShapes.ForLevel(1 + (i % FishShapes.Levels)));
            var place = new Vector3((random.NextSingle() - 0.5f) * 20f, 0.5f, random.NextSingle() * 120f);
            _placements[i] = Matrix4x4.CreateScale(0.5f + (2f * random.NextSingle())) * Matrix4x4.CreateTranslation(place);
        }

        var projection = Matrix4x4.CreatePerspectiveFieldOfView(72f * MathF.PI / 180f, 9f / 16f, 0.3f, ViewDistance.FarPlane);
        _detail = new MeshDetail(new Vector3(0f, 6f, -8f), projection, 960f, orthographic: false);
        if (Pick() is 0 or FishCount)
        {
            throw new InvalidOperationException("Some fish should be near and some far, or the benchmark measures one branch.");
        }
    }

    [Benchmark(Description = "Pick the detail of 1,000 fish")]
    public int Pick()
    {
        var coarse = 0;
        for (var i = 0; i < FishCount; i++)
        {
            coarse += ReferenceEquals(_detail.Pick(_bodies[i], _placements[i]), _bodies[i]) ? 0 : 1;
        }

        return coarse;
    }
}
