using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Merges the still scenery under a root into a few meshes, one per material and per chunk of track
/// along z, so the host sends one draw where it sent dozens, while culling can still drop the chunks
/// behind the camera or beyond the far plane. Only plain pieces are merged: an object with nothing on
/// it but its transform and a visible, opaque mesh renderer, under parents just as plain. Anything that
/// could move or change (a behaviour anywhere on its way up to the root), a transparent material that
/// must be sorted on its own, or a piece longer than a chunk is left as it was. A chunk whose pieces
/// have coarse copies gets a coarse copy of its own, made of theirs.
/// </summary>
public static class StaticBatch
{
    /// <summary>The length along z of one chunk of merged scenery.</summary>
    public const float ChunkLength = 16f;

    /// <summary>
    /// Pieces of a bounding radius above this are merged apart from the smaller ones of their chunk, so
    /// that a chunk of small pieces, measured by its biggest, can draw its coarse copy from nearer.
    /// </summary>
    public const float BigPieceRadius = 1.2f;

    // Raylib indexes a mesh with 16 bits; a merged mesh stays within that.
    private const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>Merges the plain pieces under <paramref name="root"/>; returns the merged objects, made under the root.</summary>
    public static List<GameObject> Merge(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var pieces = new List<MeshRenderer>();
        var toRoot = root.WorldToLocalMatrix;
        for (var i = 0; i < root.ChildCount; i++)
        {
            Collect(root.GetChild(i), pieces);
        }

        // Groups keep the order pieces were met in, and so does a merged mesh: every build comes out the same.
        var groups = new Dictionary<(int Chunk, Material Material, int Layout, bool Big), List<(MeshRenderer Piece, Matrix4x4 Matrix)>>();
        var order = new List<(int Chunk, Material Material, int Layout, bool Big)>();
        var merging = new List<MeshRenderer>();
        foreach (var piece in pieces)
        {
            var matrix = piece.Transform.LocalToWorldMatrix * toRoot;
            var mesh = piece.Mesh!;
            var (near, far) = ZSpan(mesh.Bounds, matrix);
            if (far - near > ChunkLength)
            {
                continue;
            }

            // A piece belongs to the chunk its origin stands in.
            var key = ((int)MathF.Floor(matrix.Translation.Z / ChunkLength), piece.Material!, Layout(mesh), IsBig(mesh, matrix));
            if (!groups.TryGetValue(key, out var group))
            {
                groups[key] = group = new List<(MeshRenderer, Matrix4x4)>();
                order.Add(key);
            }

            group.Add((piece, matrix));
            merging.Add(piece);
        }

        var merged = new List<GameObject>();
        foreach (var key in order)
        {
            var group = groups[key];
            var start = 0;
            while (start < group.Count)
            {
                var end = start + 1;
                var vertices = group[start].Piece.Mesh!.VertexCount;
                while (end < group.Count && vertices + group[end].Piece.Mesh!.VertexCount <= MaxVertices)
                {
                    vertices += group[end].Piece.Mesh!.VertexCount;
                    end++;
                }

                var name = FormattableString.Invariant($"Merged {key.Material.Name} {key.Chunk}{(key.Big ? " big" : "")}");
                var mesh = StaticMeshMerge.Combine(name, group, start, end);
                if (StaticMeshMerge.AnyCoarse(group, start, end))
                {
                    // Far off, the chunk draws its pieces' coarse copies, chosen by how big its biggest piece shows.
                    var (from, to) = (start, end);
                    MeshCache.SetCoarse(mesh, () => StaticMeshMerge.Combine(name + " coarse", group, from, to, coarse: true), StaticMeshMerge.BiggestPieceRadius(group, start, end));
                }

                merged.Add(ArtObjects.CreateMesh(name, root, mesh, key.Material));
                start = end;
            }
        }

        foreach (var piece in merging)
        {
            EngineObject.DestroyImmediate(piece.GameObject);
        }

        return merged;
    }

    /// <summary>Whether <paramref name="mesh"/> placed by <paramref name="matrix"/> is merged with the big pieces of its chunk.</summary>
    public static bool IsBig(Mesh mesh, Matrix4x4 matrix)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return StaticMeshMerge.PlacedRadius(mesh, matrix) > BigPieceRadius;
    }

    private static (float Near, float Far) ZSpan(Bounds bounds, Matrix4x4 matrix)
    {
        var near = float.MaxValue;
        var far = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var z = Vector3.Transform(bounds.Center + (offset * bounds.Extents), matrix).Z;
            near = MathF.Min(near, z);
            far = MathF.Max(far, z);
        }

        return (near, far);
    }

    // Meshes merge only with meshes that carry the same arrays, so that no part gets made-up normals, colours or texture coordinates.
    private static int Layout(Mesh mesh) =>
        (mesh.Normals.Length > 0 ? 1 : 0) | (mesh.Colors is not null ? 2 : 0) | (mesh.UVs is not null ? 4 : 0);

    private static void Collect(Transform transform, List<MeshRenderer> pieces)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || !IsPlain(gameObject, out var renderer))
        {
            return;
        }

        if (renderer is not null && transform.ChildCount == 0 && CanMerge(renderer))
        {
            pieces.Add(renderer);
            return;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i), pieces);
        }
    }

    private static bool IsPlain(GameObject gameObject, out MeshRenderer? renderer)
    {
        renderer = null;
        foreach (var component in gameObject.Components)
        {
            if (component is Transform)
            {
                continue;
            }

            if (component is MeshRenderer mesh && renderer is null)
            {
                renderer = mesh;
                continue;
            }

            return false;
        }

        return true;
    }

    private static bool CanMerge(MeshRenderer renderer) =>
        renderer.Enabled
        && renderer.Visible
        && renderer.Mesh is { VertexCount: > 0 }
        && renderer.Material is { Transparent: false };
}
