using System.Runtime.CompilerServices;
using Shoal;

namespace ReefRush;

/// <summary>
/// Cuts a long mesh into sections along z, so that the host can leave out the ones behind the camera or
/// lost in the fog while drawing the rest. Each triangle goes whole to the section its middle lies in;
/// the sections keep the mesh's own space, vertices and colours, so that where they meet their edges
/// are the same points and no seam shows.
/// </summary>
public static class MeshSections
{
    // This and the taking of a section are compiled fully optimised at once: called for a level's new
    // floors only, they never ran often enough for the runtime to move past its slow quick compile.
    /// <summary>
    /// Sections of <paramref name="mesh"/> <paramref name="length"/> long from its near end on, the last one
    /// taking what is left over, so that none is shorter; a mesh shorter than two sections stays one piece.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh[] AlongZ(Mesh mesh, float length)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var start = mesh.Bounds.Min.Z;
        var count = Math.Max(1, (int)MathF.Floor(mesh.Bounds.Size.Z / length));
        if (count == 1)
        {
            return [mesh];
        }

        var bySection = new List<int>[count];
        for (var s = 0; s < count; s++)
        {
            bySection[s] = new List<int>();
        }

        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var middle = (vertices[triangles[t]].Z + vertices[triangles[t + 1]].Z + vertices[triangles[t + 2]].Z) / 3f;
            var s = Math.Clamp((int)MathF.Floor((middle - start) / length), 0, count - 1);
            bySection[s].Add(t);
        }

        var sections = new List<Mesh>(count);
        foreach (var section in bySection)
        {
            if (section.Count > 0)
            {
                sections.Add(Take(mesh, section));
            }
        }

        return sections.ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh Take(Mesh mesh, List<int> triangleStarts)
    {
        var source = mesh.Triangles;
        var map = new Dictionary<int, int>();
        var used = new List<int>();
        var triangles = new int[triangleStarts.Count * 3];
        var at = 0;
        foreach (var t in triangleStarts)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var vertex = source[t + corner];
                if (!map.TryGetValue(vertex, out var index))
                {
                    index = used.Count;
                    map[vertex] = index;
                    used.Add(vertex);
                }

                triangles[at++] = index;
            }
        }

        var result = new Mesh { Name = mesh.Name };
        result.SetGeometry(
            Pick(mesh.Vertices, used),
            triangles,
            mesh.Normals.Length == mesh.VertexCount ? Pick(mesh.Normals, used) : null,
            mesh.Colors is { } colors ? Pick(colors, used) : null,
            mesh.UVs is { } uvs ? Pick(uvs, used) : null);
        return result;
    }

    private static T[] Pick<T>(T[] values, List<int> used)
    {
        var picked = new T[used.Count];
        for (var i = 0; i < picked.Length; i++)
        {
            picked[i] = values[used[i]];
        }

        return picked;
    }
}
