using System.Collections.Concurrent;
using Shoal;

namespace ReefRush;

/// <summary>
/// Every mesh the art builders make, built once per key and shared by all copies, across levels too,
/// so the host uploads each shape once.
/// </summary>
public static class MeshCache
{
    // Shared by every engine, whichever thread it runs on.
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    public static int Count => Meshes.Count;

    public static Mesh Get(string key, Func<Mesh> build)
    {
        if (!Meshes.TryGetValue(key, out var mesh))
        {
            mesh = build();
            mesh = Meshes.GetOrAdd(key, mesh);
        }

        return mesh;
    }

    /// <summary>Forgets every mesh; the next request builds afresh.</summary>
    public static void Clear() => Meshes.Clear();
}
