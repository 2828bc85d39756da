using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Bakes pieces' meshes, each with its own placement, into one mesh in their common parent's space.</summary>
internal static class StaticMeshMerge
{
    /// <summary>One mesh of the pieces <paramref name="start"/> to <paramref name="end"/> (exclusive) of <paramref name="pieces"/>, which share one layout of arrays.</summary>
    public static Mesh Combine(string name, List<(MeshRenderer Piece, Matrix4x4 Matrix)> pieces, int start, int end)
    {
        var vertexCount = 0;
        var indexCount = 0;
        for (var i = start; i < end; i++)
        {
            vertexCount += pieces[i].Piece.Mesh!.VertexCount;
            indexCount += pieces[i].Piece.Mesh!.Triangles.Length;
        }

        var first = pieces[start].Piece.Mesh!;
        var vertices = new Vector3[vertexCount];
        var triangles = new int[indexCount];
        var normals = first.Normals.Length > 0 ? new Vector3[vertexCount] : null;
        var colors = first.Colors is not null ? new Color[vertexCount] : null;
        var uvs = first.UVs is not null ? new Vector2[vertexCount] : null;
        var vertexAt = 0;
        var indexAt = 0;
        for (var i = start; i < end; i++)
        {
            var (piece, matrix) = pieces[i];
            var mesh = piece.Mesh!;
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
}
