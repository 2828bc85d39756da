using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The device copy of each mesh, made once per mesh version. A mesh is known by its instance, not by
/// its contents; one not drawn for <see cref="IdleFramesBeforeUnload"/> frames is taken off the device.
/// </summary>
internal sealed class MeshCache<TGpuMesh> : IDisposable
{
    public const int IdleFramesBeforeUnload = 600;

    private readonly IGpuMeshes<TGpuMesh> _device;
    // Sized for a whole level's meshes, so that a new piece coming into view mid-run does not grow it.
    private const int ExpectedMeshes = 1024;

    private readonly Dictionary<Mesh, Entry> _entries = new(ExpectedMeshes, ReferenceEqualityComparer.Instance);
    private int _lastSweepFrame;

    public MeshCache(IGpuMeshes<TGpuMesh> device) => _device = device;

    public int Count => _entries.Count;

    /// <summary>True when the device copy of <paramref name="mesh"/> is there and up to date.</summary>
    public bool Has(Mesh mesh) => _entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version;

    /// <summary>The device copy of <paramref name="mesh"/> as it is now, uploading it when it is new or changed.</summary>
    public TGpuMesh Get(Mesh mesh, int frame)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, mesh);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.Version == mesh.Version)
            {
                entry.LastUsedFrame = frame;
                return entry.GpuMesh;
            }

            var stale = entry.GpuMesh;
            _entries.Remove(mesh);
            _device.Unload(stale);
        }

        var uploaded = _device.Upload(mesh);
        _entries[mesh] = new Entry(uploaded, mesh.Version, frame);
        return uploaded;
    }

    /// <summary>Unloads meshes idle for too long; cheap to call every frame, as it looks only now and then.</summary>
    public void Sweep(int frame)
    {
        if (frame - _lastSweepFrame < IdleFramesBeforeUnload / 4)
        {
            return;
        }

        _lastSweepFrame = frame;

        // Removing while walking a dictionary is allowed, and its struct enumerator allocates nothing.
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.LastUsedFrame >= IdleFramesBeforeUnload)
            {
                _entries.Remove(mesh);
                _device.Unload(entry.GpuMesh);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            _device.Unload(entry.GpuMesh);
        }

        _entries.Clear();
    }

    private struct Entry(TGpuMesh gpuMesh, int version, int lastUsedFrame)
    {
        public readonly TGpuMesh GpuMesh = gpuMesh;
        public readonly int Version = version;
        public int LastUsedFrame = lastUsedFrame;
    }
}
