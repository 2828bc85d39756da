using Raylib_cs;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The demo's shapes on the GPU. Their triangles come from the engine's shape builders, so that both
/// programs draw exactly the same geometry (Raylib's own shape makers give other triangle counts);
/// everything after that is plain Raylib. The engine's frame is left-handed, so z is mirrored and
/// each triangle's winding turned round for Raylib's right-handed one. White vertex colours go up
/// too, as the game sends them, so both draws read the same vertex attributes.
/// </summary>
internal static unsafe class ShapeMeshes
{
    public static Mesh Upload(Shoal.Mesh source)
    {
        var count = source.VertexCount;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = source.Triangles.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.Triangles.Length * sizeof(ushort))),
        };

        for (var i = 0; i < count; i++)
        {
            var position = source.Vertices[i];
            var normal = source.Normals[i];
            mesh.Vertices[(i * 3) + 0] = position.X;
            mesh.Vertices[(i * 3) + 1] = position.Y;
            mesh.Vertices[(i * 3) + 2] = -position.Z;
            mesh.Normals[(i * 3) + 0] = normal.X;
            mesh.Normals[(i * 3) + 1] = normal.Y;
            mesh.Normals[(i * 3) + 2] = -normal.Z;
            new Span<byte>(mesh.Colors + (i * 4), 4).Fill(255);
        }

        var triangles = source.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            mesh.Indices[t] = (ushort)triangles[t];
            mesh.Indices[t + 1] = (ushort)triangles[t + 2];
            mesh.Indices[t + 2] = (ushort)triangles[t + 1];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
