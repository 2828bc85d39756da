using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Copies engine meshes to the graphics device. Every attribute the shader reads is always uploaded
/// (white colours, zero texture coordinates, normals worked out from the triangles when a mesh has
/// none), because a missing attribute would read whatever the last draw left in OpenGL's state.
/// </summary>
internal sealed unsafe class RaylibMeshes : IGpuMeshes<Mesh>
{
    // Raylib indexes with 16 bits; bigger meshes are sent as plain triangle lists.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <summary>Needs the window's graphics context.</summary>
    public RaylibMeshes()
    {
        // The first unload of the process allocates (the runtime binds the native call then); an
        // empty mesh, which owns nothing, takes that cost here instead of in the cache's first sweep
        // mid-run.
        Raylib.UnloadMesh(default);
    }

    public Mesh Upload(Shoal.Mesh mesh)
    {
        var triangles = mesh.Triangles;
        var indexed = mesh.VertexCount <= MaxIndexedVertices;
        var vertexCount = indexed ? mesh.VertexCount : triangles.Length;
        var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : SmoothNormals(mesh);
        var gpu = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangles.Length / 3,
            Vertices = Allocate<float>(vertexCount * 3),
            Normals = Allocate<float>(vertexCount * 3),
            TexCoords = Allocate<float>(vertexCount * 2),
            Colors = Allocate<byte>(vertexCount * 4),
        };

        Span<int> order = stackalloc int[3];
        if (indexed)
        {
            gpu.Indices = Allocate<ushort>(triangles.Length);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                WriteVertex(ref gpu, i, mesh, normals, i);
            }

            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                CoordinateConversion.WriteTriangle(order, triangles[t], triangles[t + 1], triangles[t + 2]);
                gpu.Indices[t] = (ushort)order[0];
                gpu.Indices[t + 1] = (ushort)order[1];
                gpu.Indices[t + 2] = (ushort)order[2];
            }
        }
        else
        {
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                CoordinateConversion.WriteTriangle(order, triangles[t], triangles[t + 1], triangles[t + 2]);
                for (var corner = 0; corner < 3; corner++)
                {
                    WriteVertex(ref gpu, t + corner, mesh, normals, order[corner]);
                }
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>Frees the device buffers and the copies Raylib keeps in memory.</summary>
    public void Unload(Mesh gpuMesh) => Raylib.UnloadMesh(gpuMesh);

    private static void WriteVertex(ref Mesh gpu, int at, Shoal.Mesh mesh, Vector3[] normals, int source)
    {
        var position = mesh.Vertices[source];
        var normal = normals[source];
        gpu.Vertices[(at * 3) + 0] = position.X;
        gpu.Vertices[(at * 3) + 1] = position.Y;
        gpu.Vertices[(at * 3) + 2] = position.Z;
        gpu.Normals[(at * 3) + 0] = normal.X;
        gpu.Normals[(at * 3) + 1] = normal.Y;
        gpu.Normals[(at * 3) + 2] = normal.Z;
        if (mesh.UVs is { } uvs)
        {
            gpu.TexCoords[(at * 2) + 0] = uvs[source].X;
            gpu.TexCoords[(at * 2) + 1] = uvs[source].Y;
        }

        var color = mesh.Colors is { } colors ? colors[source] : Shoal.Color.White;
        gpu.Colors[(at * 4) + 0] = ToByte(color.R);
        gpu.Colors[(at * 4) + 1] = ToByte(color.G);
        gpu.Colors[(at * 4) + 2] = ToByte(color.B);
        gpu.Colors[(at * 4) + 3] = ToByte(color.A);
    }

    /// <summary>Area-weighted vertex normals from the engine's winding, without changing the mesh.</summary>
    private static Vector3[] SmoothNormals(Shoal.Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var normals = new Vector3[vertices.Length];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        return normals;
    }

    // Raylib frees a mesh's arrays with its own allocator, so they are made with it too (zeroed).
    private static T* Allocate<T>(int count)
        where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
