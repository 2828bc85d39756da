using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Puts the meshes of a scene still being built in steps on the graphics device, a share each frame,
/// so that the frame the scene wakes in draws it without uploading it. Only reads the scene's
/// renderers: it wakes nothing and calls nothing of the game.
/// </summary>
internal sealed class MeshWarmer<TGpuMesh>
{
    /// <summary>Vertices put on the device per frame at most; a mesh is never split, so one bigger than this goes alone in its frame.</summary>
    public const int VerticesPerFrame = 25_000;

    private readonly MeshCache<TGpuMesh> _cache;
    private readonly Func<Mesh, Mesh> _coarseCopy;
    private readonly List<MeshRenderer> _renderers = new(512);

    // Meshes whose upload failed: reported once, and left for the drawing, which tries again as it always did.
    private readonly HashSet<Mesh> _failed = new(ReferenceEqualityComparer.Instance);
    private Scene? _scene;

    /// <param name="coarseCopy">The coarse copy the drawing may pick for a mesh far away (the mesh itself when it has none).</param>
    public MeshWarmer(MeshCache<TGpuMesh> cache, Func<Mesh, Mesh> coarseCopy)
    {
        _cache = cache;
        _coarseCopy = coarseCopy;
    }

    /// <summary>
    /// Uploads up to <see cref="VerticesPerFrame"/> vertices of <paramref name="scene"/>'s meshes not
    /// yet on the device: those of renderers that will draw when it wakes, and their coarse copies.
    /// Does nothing without a scene. Returns the vertices uploaded.
    /// </summary>
    public int Warm(Scene? scene, int frame)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _failed.Clear();
        }

        if (scene is null)
        {
            return 0;
        }

        var roots = scene.Roots;
        _renderers.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(_renderers, includeInactive: true);
        }

        var uploaded = 0;
        for (var i = 0; i < _renderers.Count && uploaded < VerticesPerFrame; i++)
        {
            var renderer = _renderers[i];
            if (WillDraw(renderer))
            {
                var mesh = renderer.Mesh!;
                uploaded += Upload(mesh, uploaded, frame);
                uploaded += Upload(_coarseCopy(mesh), uploaded, frame);
            }
        }

        _renderers.Clear();
        return uploaded;
    }

    // As the drawing will see it once the scene wakes: enabled, visible, and every object up to the root active.
    private static bool WillDraw(MeshRenderer renderer)
    {
        if (!renderer.Enabled || !renderer.Visible || renderer.Mesh is null)
        {
            return false;
        }

        for (Transform? t = renderer.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    // A mesh that would take the frame past its share waits for the next frame, unless it is the frame's first.
    private int Upload(Mesh mesh, int uploadedThisFrame, int frame)
    {
        if (_cache.Has(mesh) || _failed.Contains(mesh)
            || (uploadedThisFrame > 0 && uploadedThisFrame + mesh.VertexCount > VerticesPerFrame))
        {
            return 0;
        }

        try
        {
            _cache.Get(mesh, frame);
            return mesh.VertexCount;
        }
        catch (Exception exception)
        {
            _failed.Add(mesh);
            Log.Error($"The mesh '{mesh.Name}' could not be put on the graphics device ahead of its scene: {exception.Message}");
            return 0;
        }
    }
}
