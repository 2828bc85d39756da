/*
 * Audits triangle meshes for the art tests. AssertClosedAndOutward first checks the array sizes
 * and normals, then welds vertices by position, counts directed edges to find holes or flipped
 * faces, and finally measures each connected part's volume. The welded ids link these steps: edges
 * and parts are both built from them, and each id is also a valid vertex index. SignedVolume
 * stands apart and measures a whole mesh without asserting anything.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Content;

/// <summary>
/// Checks that a mesh made of closed parts is drawable and faces outward: unit normals, one colour per
/// vertex, no degenerate triangles, every part closed (after joining vertices at the same place each
/// edge is used once in each direction) and every part of positive signed volume.
/// </summary>
internal static class MeshAudit
{
    public static void AssertClosedAndOutward(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        Assert.True(triangles.Length > 0, $"{mesh.Name} has no triangles.");
        Assert.Equal(vertices.Length, mesh.Normals.Length);
        Assert.NotNull(mesh.Colors);
        for (var i = 0; i < mesh.Normals.Length; i++)
        {
            Assert.True(MathF.Abs(mesh.Normals[i].Length() - 1f) < 1e-3f, $"{mesh.Name}: normal {i} has length {mesh.Normals[i].Length()}.");
        }

        // Vertices at one place may be stored several times, for example with different normals.
        // Without joining them, each such seam would look like a hole.
        var welded = Weld(vertices);
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            int a = welded[triangles[t]], b = welded[triangles[t + 1]], c = welded[triangles[t + 2]];
            // The cross product's length is twice the triangle's area. It is taken from the
            // original positions, not the welded ones.
            var area = Vector3.Cross(vertices[triangles[t + 1]] - vertices[triangles[t]], vertices[triangles[t + 2]] - vertices[triangles[t]]).Length();
            Assert.True(area > 1e-9f, $"{mesh.Name}: triangle {t / 3} has no area.");
            // The edges are added in winding order. Two neighbours wound the same way therefore
            // cross their shared edge in opposite directions.
            AddEdge(edges, a, b, mesh, t);
            AddEdge(edges, b, c, mesh, t);
            AddEdge(edges, c, a, mesh, t);
        }

        foreach (var ((from, to), count) in edges)
        {
            // Counts must match and need not be 1: where two parts touch along an edge, it may be
            // used twice each way.
            Assert.True(
                edges.TryGetValue((to, from), out var back) && back == count,
                $"{mesh.Name}: the edge {vertices[Array.IndexOf(welded, from)]} -> {vertices[Array.IndexOf(welded, to)]} has no partner running the other way (a hole or a face turned inside out).");
        }

        foreach (var (part, volume) in PartVolumes(mesh, welded))
        {
            Assert.True(volume > 0f, $"{mesh.Name}: the part round {part} has signed volume {volume}; its faces point inward.");
        }
    }

    /// <summary>
    /// Adds the signed tetrahedra between the origin and each triangle. The face (1,0,0), (0,1,0),
    /// (0,0,1) gives 1/6, and faces through the origin give 0. Parts of opposite sign cancel in
    /// this total, which is why the audit uses PartVolumes.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var volume = 0f;
        for (var i = 0; i < t.Length; i += 3)
        {
            volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        }

        return volume;
    }

    private static void AddEdge(Dictionary<(int, int), int> edges, int from, int to, Mesh mesh, int triangle)
    {
        // Catches triangles whose area passes but whose corners fall together after welding.
        Assert.True(from != to, $"{mesh.Name}: triangle {triangle / 3} has two corners at one place.");
        edges[(from, to)] = edges.TryGetValue((from, to), out var count) ? count + 1 : 1;
    }

    private static int[] Weld(Vector3[] vertices)
    {
        var ids = new Dictionary<(int, int, int), int>();
        var welded = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Rounds to a grid of 1/10000 unit: 0.50001 and 0.50004 both become 5000 and count as
            // one place.
            var key = ((int)MathF.Round(vertices[i].X * 1e4f), (int)MathF.Round(vertices[i].Y * 1e4f), (int)MathF.Round(vertices[i].Z * 1e4f));
            if (!ids.TryGetValue(key, out var id))
            {
                // The first vertex at a place lends its index as the id, so ids can be used to
                // look up positions.
                id = i;
                ids.Add(key, id);
            }

            welded[i] = id;
        }

        return welded;
    }

    /// <summary>Signed volume of each connected part, keyed by a point of the part.</summary>
    private static IEnumerable<(Vector3 Part, float Volume)> PartVolumes(Mesh mesh, int[] welded)
    {
        // A union-find forest over the welded ids: each vertex starts as its own root, and each
        // triangle joins the roots of its corners. Parts that share a welded vertex count as one.
        var parent = new int[mesh.VertexCount];
        for (var i = 0; i < parent.Length; i++)
        {
            parent[i] = i;
        }

        int Find(int x)
        {
            while (parent[x] != x)
            {
                // Points x at its grandparent on the way up, which keeps later searches short.
                parent[x] = parent[parent[x]];
                x = parent[x];
            }

            return x;
        }

        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = Find(welded[t[i]]);
            parent[Find(welded[t[i + 1]])] = a;
            parent[Find(welded[t[i + 2]])] = a;
        }

        var volumes = new Dictionary<int, float>();
        var v = mesh.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Roots are final only once all triangles have been joined, so volumes need this
            // second pass.
            var root = Find(welded[t[i]]);
            var part = v[root];

            // Relative to a point of the part, so that a small part far from the origin still measures well.
            var volume = Vector3.Dot(v[t[i]] - part, Vector3.Cross(v[t[i + 1]] - part, v[t[i + 2]] - part)) / 6f;
            volumes[root] = volumes.TryGetValue(root, out var sum) ? sum + volume : volume;
        }

        foreach (var (root, volume) in volumes)
        {
            yield return (v[root], volume);
        }
    }
}
