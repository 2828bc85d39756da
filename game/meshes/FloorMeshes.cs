using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal;

namespace ReefRush;

/// <summary>The flat floors of the track, facing up, centred on their origin along z.</summary>
internal static class FloorMeshes
{
    private static readonly Color SandLight = Color.FromHex("#FFEAB0");
    private static readonly Color SandDark = Color.FromHex("#F5D38C");
    private static readonly Color SandEdge = Color.FromHex("#E6C283");
    private static readonly Color SeabedNear = Color.FromHex("#5DB8B8");
    private static readonly Color SeabedFar = Color.FromHex("#3A8FA8");

    /// <summary>
    /// The sandy strip, <paramref name="halfWidth"/> each side of the lane. Ripple bands across it show
    /// the speed of the swim; a seeded speckle keeps the bands from looking printed.
    /// </summary>
    public static Mesh Sand(float halfWidth, float length, int seed)
    {
        const int columns = 8;
        var rows = Math.Max(2, (int)MathF.Ceiling(length / 0.8f));
        var random = new ArtRandom(seed);
        return Grid(halfWidth, length, columns, rows, (u, z) =>
        {
            var ripple = 0.5f + (0.5f * MathF.Sin((z * 2.1f) + (MathF.Sin(u * 5f) * 0.8f)));
            var color = Color.Lerp(SandLight, SandDark, (ripple * 0.75f) + random.Range(-0.1f, 0.15f));
            var edge = Math.Clamp((MathF.Abs(u) - 0.75f) / 0.25f, 0f, 1f);
            return Color.Lerp(color, SandEdge, edge);
        }, "Sand");
    }

    /// <summary>Wide enough that its sides lie in the fog even from a landscape window.</summary>
    public const float SeabedHalfWidth = 160f;

    /// <summary>A wide floor, lighter near the track and bluer towards the sides, where it meets the water.</summary>
    public static Mesh Seabed(float length)
    {
        var rows = Math.Max(2, (int)MathF.Ceiling(length / 6f));
        return Grid(SeabedHalfWidth, length, 16, rows, (u, _) => Color.Lerp(SeabedNear, SeabedFar, MathF.Abs(u)), "Seabed");
    }

    // Compiled fully optimised at once (as the merge's combining is): built once a level, it never ran
    // often enough for the runtime to move it past its quick first compile, which ran its loops slowly.
    /// <summary>A grid in the x-z plane facing +y; <paramref name="color"/> gets u (−1..1 across) and z.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh Grid(float halfWidth, float length, int columns, int rows, Func<float, float, Color> color, string name)
    {
        var stride = columns + 1;
        var vertices = new Vector3[stride * (rows + 1)];
        var colors = new Color[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (var row = 0; row <= rows; row++)
        {
            var z = (-0.5f * length) + (length * row / rows);
            for (var column = 0; column <= columns; column++)
            {
                var u = (2f * column / columns) - 1f;
                var i = (row * stride) + column;
                vertices[i] = new Vector3(u * halfWidth, 0f, z);
                colors[i] = color(u, z);
                normals[i] = Vector3.UnitY;
            }
        }

        var triangles = new int[rows * columns * 6];
        var t = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = (row * stride) + column;
                var b = a + stride;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = a + 1;
                triangles[t++] = a + 1;
                triangles[t++] = b;
                triangles[t++] = b + 1;
            }
        }

        var mesh = new Mesh { Name = name };
        mesh.SetGeometry(vertices, triangles, normals, colors);
        return mesh;
    }
}
