/*
 * Drives a mesh warmer over scenes that are still being built and checks which meshes reach a fake
 * device, and when. One test plays a load through to its waking with RunLoad, warming after each
 * engine frame; the others hold a scene asleep with BuildAsleep and call Warm by hand with rising
 * frame numbers. Cache and warmer work against the one Device of the test instance, and the
 * assertions mostly read its list of uploaded mesh names, so a mesh must be named before it is
 * warmed.
 */
using System.Collections;
using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>A scene built in steps has its meshes on the device before it wakes, a share each frame.</summary>
public sealed class MeshWarmerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Device _device = new();
    /// <summary>
    /// Keyed by instance, so a mesh finds its coarse copy only through the very object registered
    /// here.
    /// </summary>
    private readonly Dictionary<Mesh, Mesh> _coarse = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Set only by BuildAsleep, whose scene is still warmed after that method returns; RunLoad
    /// disposes an engine of its own.
    /// </summary>
    private Engine? _engine;

    public MeshWarmerTests() => Log.WriteToConsole = false;

    public void Dispose()
    {
        // The engine goes first because the folder is its data folder.
        _engine?.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void WhatWillDrawIsUploadedDuringTheStepsAndNotAgainWhenTheSceneFirstDraws()
    {
        var body = Named(Mesh.Sphere(), "Body");
        // Only this mesh has a coarse copy, so it alone should lead to two uploads.
        _coarse[body] = Named(Mesh.Sphere(segments: 6), "Body, coarse");
        var reef = Named(Mesh.Box(Vector3.One), "Reef");
        var hidden = Named(Mesh.Cone(), "Hidden");
        var underOff = Named(Mesh.Cylinder(), "Under an inactive parent");
        var disabled = Named(Mesh.Capsule(), "Disabled");
        // Filled in by the first step and read through the lambda given to RunLoad, which
        // therefore sees null until that step has run.
        Scene? built = null;
        IEnumerable Steps(Scene scene)
        {
            built = scene;
            Place(body);
            Place(hidden).Visible = false;
            Place(disabled).Enabled = false;
            var off = new GameObject("Off");
            // Switched off before the child is placed, so the child's own renderer stays enabled
            // and only its parent keeps it from drawing.
            off.SetActive(false);
            Place(underOff, off.Transform);
            // Ends the step, so RunLoad warms Body before Reef exists; that fixes the order
            // expected below.
            yield return null;

            Place(reef);
            yield return null;

            // The last step runs in the frame the scene wakes: what it makes comes with the first drawing.
            Place(Named(Mesh.Plane(), "Made as it wakes"));
        }

        using var cache = new MeshCache<int>(_device);
        var warmer = new MeshWarmer<int>(cache, Coarse);
        var uploadsBeforeWaking = RunLoad(SceneDescription.InSteps("Level", Steps), cache, warmer, () => built);

        Assert.Equal(["Body", "Body, coarse", "Reef"], uploadsBeforeWaking);

        // The first drawing finds them on the device.
        foreach (var mesh in new[] { body, _coarse[body], reef })
        {
            cache.Get(mesh, frame: 100);
        }

        // The list is compared whole, so a second upload of any of the three would show as an
        // extra name.
        Assert.Equal(uploadsBeforeWaking, _device.Uploads);
    }

    [Fact]
    public void AFrameUploadsAShareOfTheMeshesAndTheNextFramesTheRest()
    {
        // Four fill the first frame's share exactly; the one bigger than a share waits, then goes alone.
        var meshes = Enumerable.Range(0, 4).Select(i => Big(MeshWarmer<int>.VerticesPerFrame / 4, $"Chunk {i}")).ToArray();
        // Twice a share can never fit in one, so this mesh would wait for ever if the limit had no
        // exception.
        var loneGiant = Big(MeshWarmer<int>.VerticesPerFrame * 2, "Giant");
        using var cache = new MeshCache<int>(_device);
        var warmer = new MeshWarmer<int>(cache, Coarse);
        var scene = BuildAsleep(meshes.Append(loneGiant));

        var perFrame = new List<int>();
        for (var frame = 1; frame <= 3; frame++)
        {
            perFrame.Add(warmer.Warm(scene, frame));
        }

        // Frame 1 takes four quarters, frame 2 the giant with twice the share, and frame 3 finds
        // nothing left.
        Assert.Equal([MeshWarmer<int>.VerticesPerFrame, loneGiant.VertexCount, 0], perFrame);
        Assert.Equal(5, cache.Count);
    }

    [Fact]
    public void AFailedUploadIsLoggedOnceAndLeftForTheDrawingWhileTheOthersGoOn()
    {
        using var log = Log.Capture();
        var broken = Named(Mesh.Box(Vector3.One), "Broken");
        var fine = Named(Mesh.Sphere(), "Fine");
        _device.Failing = broken;
        using var cache = new MeshCache<int>(_device);
        var warmer = new MeshWarmer<int>(cache, Coarse);
        var scene = BuildAsleep([broken, fine]);

        warmer.Warm(scene, frame: 1);
        // The second pass meets the broken mesh again; a repeated report would give two matching
        // lines and fail the Single check.
        warmer.Warm(scene, frame: 2);

        Assert.Equal(["Fine"], _device.Uploads);
        Assert.Single(log.Messages(LogLevel.Error), line => line.Contains("'Broken'", StringComparison.Ordinal) && line.Contains("device refused", StringComparison.Ordinal));
        Assert.False(cache.Has(broken));

        // The drawing tries it as it always did, and its failure shows there too.
        Assert.Throws<InvalidOperationException>(() => cache.Get(broken, frame: 3));
    }

    [Fact]
    public void AMeshChangedAfterItWasWarmedIsUploadedAgainAndNoSceneMeansNoWork()
    {
        var reef = Named(Mesh.Box(Vector3.One), "Reef");
        using var cache = new MeshCache<int>(_device);
        var warmer = new MeshWarmer<int>(cache, Coarse);
        var scene = BuildAsleep([reef]);
        warmer.Warm(scene, frame: 1);

        reef.Vertices[0] += Vector3.UnitX;
        // The vertex was edited in place, so the mesh is told of it before the next pass.
        reef.MarkChanged();
        warmer.Warm(scene, frame: 2);

        Assert.Equal(0, warmer.Warm(null, frame: 3));
        Assert.Equal(["Reef", "Reef"], _device.Uploads);
    }

    private static MeshRenderer Place(Mesh mesh, Transform? parent = null)
    {
        var renderer = new GameObject(mesh.Name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    private static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    /// <summary>
    /// Only the vertex count matters here: all points are zero and one triangle uses the first
    /// three, so at least three are needed.
    /// </summary>
    private static Mesh Big(int vertices, string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetGeometry(new Vector3[vertices], [0, 1, 2]);
        return mesh;
    }

    private Mesh Coarse(Mesh mesh) => _coarse.TryGetValue(mesh, out var coarse) ? coarse : mesh;

    // Loads the scene as a level is loaded, warming between frames as the host's drawing does; the uploads before it woke.
    private List<string> RunLoad(SceneDescription level, MeshCache<int> cache, MeshWarmer<int> warmer, Func<Scene?> built)
    {
        using var engine = new Engine(new EngineOptions { DataFolder = _folder.Path, Scenes = [new SceneDescription("Main", _ => { }), level], Headless = true });
        engine.Start();
        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        var uploads = new List<string>();
        for (var frame = 1; frame <= 10; frame++)
        {
            engine.Frame(1f / 60f);
            if (built() is { IsLoaded: false } asleep)
            {
                warmer.Warm(asleep, frame);
                // Copied, because the device's own list goes on growing. The frame in which the
                // scene wakes is skipped, so the copy keeps the state before it.
                uploads = [.. _device.Uploads];
            }
        }

        Assert.True(built()!.IsLoaded);
        Assert.True(cache.Count >= uploads.Count);
        return uploads;
    }

    // A scene stopped before its last step, so that its objects stay asleep.
    private Scene BuildAsleep(IEnumerable<Mesh> meshes)
    {
        Scene? built = null;
        IEnumerable Steps(Scene scene)
        {
            built = scene;
            foreach (var mesh in meshes)
            {
                Place(mesh);
            }

            // Never finishes, so the load cannot complete; each yield hands control back to the
            // engine.
            while (true)
            {
                yield return null;
            }
        }

        _engine = new Engine(new EngineOptions { DataFolder = _folder.Path, Scenes = [new SceneDescription("Main", _ => { }), SceneDescription.InSteps("Level", Steps)], Headless = true });
        _engine.Start();
        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        // One frame runs the steps up to their first yield, which sets the scene and places every
        // mesh.
        _engine.Frame(1f / 60f);
        return built!;
    }

    private sealed class Device : IGpuMeshes<int>
    {
        private int _next = 1;

        /// <summary>
        /// Holds names in upload order; a refused mesh throws before it is added.
        /// </summary>
        public List<string> Uploads { get; } = new();

        public Mesh? Failing { get; set; }

        public int Upload(Mesh mesh)
        {
            if (ReferenceEquals(mesh, Failing))
            {
                throw new InvalidOperationException("the device refused the buffers");
            }

            Uploads.Add(mesh.Name);
            return _next++;
        }

        public void Unload(int gpuMesh)
        {
        }
    }
}
