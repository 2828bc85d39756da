using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal;

namespace ReefRush;

/// <summary>Bakes pieces' meshes, each with its own placement, into one mesh in their common parent's space.</summary>
internal static class StaticMeshMerge
{
    // Compiled fully optimised at its first call: its loops run over every vertex of a level's scenery,
    // called a hundred-odd times a level, and the runtime's quick first compile ran them several times
    // slower through a process's first levels, in the step of a level's build that merges its decoration.
    /// <summary>
    /// One mesh of the pieces <paramref name="start"/> to <paramref name="end"/> (exclusive) of
    /// <paramref name="pieces"/>, which share one layout of arrays; with <paramref name="coarse"/>, of
    /// their coarse copies where they have one (<see cref="MeshCache.Coarse"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh Combine(string name, List<(MeshRenderer Piece, Matrix4x4 Matrix)> pieces, int start, int end, bool coarse = false)
    {
        Mesh MeshOf(int i) => coarse ? CoarseOf(pieces[i].Piece.Mesh!) : pieces[i].Piece.Mesh!;

        var vertexCount = 0;
        var indexCount = 0;
        for (var i = start; i < end; i++)
        {
            vertexCount += MeshOf(i).VertexCount;
            indexCount += MeshOf(i).Triangles.Length;
        }

        var first = MeshOf(start);
        var vertices = new Vector3[vertexCount];
        var triangles = new int[indexCount];
        var normals = first.Normals.Length > 0 ? new Vector3[vertexCount] : null;
        var colors = first.Colors is not null ? new Color[vertexCount] : null;
        var uvs = first.UVs is not null ? new Vector2[vertexCount] : null;
        var vertexAt = 0;
        var indexAt = 0;
        for (var i = start; i < end; i++)
        {
            var matrix = pieces[i].Matrix;
            var mesh = MeshOf(i);
            var source = mesh.Vertices;
            for (var v = 0; v < source.Length; v++)
            {
                vertices[vertexAt + v] = Vector3.Transform(source[v], matrix);
            }

            if (normals is not null)
            {
                // Normals go through the inverse transpose, which keeps them upright under uneven scale.
                var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
                var sourceNormals = mesh.Normals;
                for (var v = 0; v < sourceNormals.Length; v++)
                {
                    normals[vertexAt + v] = Vector3.Normalize(Vector3.TransformNormal(sourceNormals[v], normalMatrix));
                }
            }

            mesh.Colors?.CopyTo(colors!, vertexAt);
            mesh.UVs?.CopyTo(uvs!, vertexAt);

            // A mirroring placement turns the faces inside out; swapping two corners turns them back.
            var mirrored = matrix.GetDeterminant() < 0f;
            var sourceTriangles = mesh.Triangles;
            for (var t = 0; t < sourceTriangles.Length; t += 3)
            {
                triangles[indexAt + t] = sourceTriangles[t] + vertexAt;
                triangles[indexAt + t + 1] = sourceTriangles[mirrored ? t + 2 : t + 1] + vertexAt;
                triangles[indexAt + t + 2] = sourceTriangles[mirrored ? t + 1 : t + 2] + vertexAt;
            }

            vertexAt += source.Length;
            indexAt += sourceTriangles.Length;
        }

        var merged = new Mesh { Name = name };
        merged.SetGeometry(vertices, triangles, normals, colors, uvs);
        return merged;
    }

    /// <summary>Whether some of the pieces <paramref name="start"/> to <paramref name="end"/> have a coarse copy.</summary>
    public static bool AnyCoarse(List<(MeshRenderer Piece, Matrix4x4 Matrix)> pieces, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (!ReferenceEquals(CoarseOf(pieces[i].Piece.Mesh!), pieces[i].Piece.Mesh))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The bounding radius of the biggest of the pieces <paramref name="start"/> to <paramref name="end"/>, as placed.</summary>
    public static float BiggestPieceRadius(List<(MeshRenderer Piece, Matrix4x4 Matrix)> pieces, int start, int end)
    {
        var biggest = 0f;
        for (var i = start; i < end; i++)
        {
            biggest = MathF.Max(biggest, PlacedRadius(pieces[i].Piece.Mesh!, pieces[i].Matrix));
        }

        return biggest;
    }

    /// <summary>The bounding radius of <paramref name="mesh"/> placed by <paramref name="m"/>.</summary>
    public static float PlacedRadius(Mesh mesh, Matrix4x4 m)
    {
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
        return mesh.Bounds.Extents.Length() * scale;
    }

    // A coarse copy is used only where it carries the same arrays as its mesh, so the merged mesh keeps one layout.
    private static Mesh CoarseOf(Mesh mesh)
    {
        var coarse = MeshCache.Coarse(mesh);
        var sameLayout = (coarse.Normals.Length > 0) == (mesh.Normals.Length > 0)
            && (coarse.Colors is null) == (mesh.Colors is null)
            && (coarse.UVs is null) == (mesh.UVs is null);
        return sameLayout ? coarse : mesh;
    }
}
