using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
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

    // A coarse copy is made with its mesh, when a level is built, not in the frame that first shows a
    // fish far away; it is forgotten with its mesh.
    private static readonly ConditionalWeakTable<Mesh, Mesh> CoarseCopies = new();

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

    /// <summary>Gives <paramref name="mesh"/> a copy with fewer triangles, drawn instead of it where it is small on the screen.</summary>
    public static void SetCoarse(Mesh mesh, Func<Mesh> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        CoarseCopies.AddOrUpdate(mesh, build());
    }

    /// <summary>The coarse copy of <paramref name="mesh"/>, or <paramref name="mesh"/> itself when it has none.</summary>
    public static Mesh Coarse(Mesh mesh) => CoarseCopies.TryGetValue(mesh, out var coarse) ? coarse : mesh;

    /// <summary>Forgets every mesh; the next request builds afresh.</summary>
    public static void Clear()
    {
        Meshes.Clear();
        CoarseCopies.Clear();
    }
}
