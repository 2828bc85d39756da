using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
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

    private static readonly ConcurrentDictionary<string, Mesh[]> SectionLists = new(StringComparer.Ordinal);

    // A coarse copy is made with its mesh, when a level is built, not in the frame that first shows a
    // fish far away; it is forgotten with its mesh.
    private static readonly ConditionalWeakTable<Mesh, CoarseCopy> CoarseCopies = new();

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

    /// <summary>A mesh built as several sections (<see cref="MeshSections"/>), built once per key like a single one.</summary>
    public static IReadOnlyList<Mesh> GetSections(string key, Func<Mesh[]> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!SectionLists.TryGetValue(key, out var sections))
        {
            sections = SectionLists.GetOrAdd(key, build());
        }

        return sections;
    }

    /// <summary>Gives <paramref name="mesh"/> a copy with fewer triangles, drawn instead of it where it is small on the screen.</summary>
    public static void SetCoarse(Mesh mesh, Func<Mesh> build) => SetCoarse(mesh, build, pieceRadius: 0f);

    /// <summary>
    /// Gives <paramref name="mesh"/>, made of many small pieces, a copy with fewer triangles, drawn where
    /// its biggest piece (of bounding radius <paramref name="pieceRadius"/> in the mesh's space) is small
    /// on the screen; 0 measures the whole mesh instead.
    /// </summary>
    public static void SetCoarse(Mesh mesh, Func<Mesh> build, float pieceRadius)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentOutOfRangeException.ThrowIfNegative(pieceRadius);
        CoarseCopies.AddOrUpdate(mesh, new CoarseCopy(build(), pieceRadius));
    }

    /// <summary>The coarse copy of <paramref name="mesh"/>, or <paramref name="mesh"/> itself when it has none.</summary>
    public static Mesh Coarse(Mesh mesh) => CoarseCopies.TryGetValue(mesh, out var copy) ? copy.Mesh : mesh;

    /// <summary>The coarse copy of <paramref name="mesh"/> and the radius of its biggest piece (0: the whole mesh), if it has one.</summary>
    public static bool TryGetCoarse(Mesh mesh, [NotNullWhen(true)] out Mesh? coarse, out float pieceRadius)
    {
        if (CoarseCopies.TryGetValue(mesh, out var copy))
        {
            coarse = copy.Mesh;
            pieceRadius = copy.PieceRadius;
            return true;
        }

        coarse = null;
        pieceRadius = 0f;
        return false;
    }

    /// <summary>Forgets every mesh; the next request builds afresh.</summary>
    public static void Clear()
    {
        Meshes.Clear();
        SectionLists.Clear();
        CoarseCopies.Clear();
    }

    private sealed record CoarseCopy(Mesh Mesh, float PieceRadius);
}
