/*
 * Checks the meshes that Mesh's shape builders produce and the rules for changing one. Closed
 * shapes are built by name through Build and examined triangle by triangle for area, winding,
 * normals and matching edges. The remaining tests cover the plane, refused sizes and arrays, and
 * the version number and bounds that follow a change.
 */
using System.Numerics;

namespace Shoal.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// The vector holds half sizes: the 2 by 4 by 6 box gives (1, 2, 3). For "capsule-round" the
    /// height of 0.5 is less than the diameter of 1, and the expected result is a sphere of radius
    /// 0.5.
    /// </summary>
    public static TheoryData<string, Vector3> ClosedShapes => new()
    {
        { "box", new Vector3(1f, 2f, 3f) },
        { "sphere", new Vector3(2f) },
        { "sphere-coarse", new Vector3(1f) },
        { "cylinder", new Vector3(1f, 3f, 1f) },
        { "cone", new Vector3(1f, 2f, 1f) },
        { "capsule", new Vector3(0.5f, 3f, 0.5f) },
        { "capsule-round", new Vector3(0.5f) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesAreWatertightWoundOutwardAndFillTheirBounds(string shape, Vector3 extents)
    {
        var mesh = Build(shape);
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;

        Assert.Equal(vertices.Length, mesh.Normals.Length);
        Assert.Equal(vertices.Length, mesh.UVs!.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(triangles, i => Assert.InRange(i, 0, vertices.Length - 1));
        Assert.Equal(0, triangles.Length % 3);
        AssertClose(Vector3.Zero, mesh.Bounds.Center);
        AssertClose(extents, mesh.Bounds.Extents);

        for (var t = 0; t < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            // The cross product's length is twice the triangle's area and its direction follows
            // the winding, so one vector serves all three checks.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {t / 3} has no area");

            // Every shape is convex about the origin, so front faces point away from it.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{shape}: triangle {t / 3} faces inward");
            for (var k = 0; k < 3; k++)
            {
                // Normals may be smoothed and differ from the face, so they need only lie on the
                // same side.
                Assert.True(Vector3.Dot(face, mesh.Normals[triangles[t + k]]) > 0f, $"{shape}: triangle {t / 3} opposes its normals");
            }
        }

        // Every edge is met once the other way round by a neighbour (seams share positions, not indices).
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // The modulo closes the triangle, giving edges 0-1, 1-2 and 2-0. Rounding lets
                // corners that differ by float noise share a key.
                var edge = (Round(vertices[triangles[t + k]]), Round(vertices[triangles[t + ((k + 1) % 3)]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        // A triangle with edge (a, b) needs a neighbour with (b, a). A missing one counts as 0, so
        // a hole or a flipped neighbour fails.
        Assert.All(edges, e => Assert.Equal(e.Value, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1))));
    }

    [Fact]
    public void APlaneFacesUp()
    {
        var mesh = Mesh.Plane(4f, 2f);

        Assert.Equal(2, mesh.Triangles.Length / 3);
        AssertClose(new Vector3(2f, 0f, 1f), mesh.Bounds.Extents);
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var v = mesh.Vertices;
            // Only the sign of the y component matters below, so the face is not normalised.
            var face = Vector3.Cross(v[mesh.Triangles[t + 1]] - v[mesh.Triangles[t]], v[mesh.Triangles[t + 2]] - v[mesh.Triangles[t]]);
            Assert.True(Vector3.Dot(face, Vector3.UnitY) > 0f);
        }
    }

    [Theory]
    [InlineData(0f, 24)]
    [InlineData(-1f, 24)]
    [InlineData(float.NaN, 24)]
    [InlineData(1f, 2)]
    public void ABadPrimitiveSizeIsRefused(float radius, int segments)
    {
        // Each row has one bad argument: the first three a radius, the last a segment count of 2,
        // too few to enclose an area.
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Sphere(radius, segments));
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Cone(radius, 1f, segments));
    }

    [Fact]
    public void BadGeometryIsRefusedAndTheMeshKeepsWhatItHad()
    {
        var mesh = Mesh.Plane(1f, 1f);
        var version = mesh.Version;

        // The plane has four vertices, so 3 is the highest valid index.
        var outOfRange = Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1, 4 });
        Assert.Contains("index 4", outOfRange.Message);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1 });
        Assert.Throws<ArgumentException>(() => mesh.Vertices = new Vector3[3]);
        Assert.Throws<ArgumentException>(() => mesh.Colors = new Color[3]);
        // Vertices and indices agree here; only the normals are one short.
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry(new Vector3[3], new[] { 0, 1, 2 }, normals: new Vector3[2]));

        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(6, mesh.Triangles.Length);
        // An unchanged version shows that no refused call was recorded as a change, not even in
        // part.
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void EveryChangeRaisesTheVersionAndRefreshesTheBounds()
    {
        var mesh = new Mesh();
        mesh.SetGeometry(
            new[] { Vector3.Zero, new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f) },
            new[] { 0, 1, 2 });
        var version = mesh.Version;

        // Writing into the array goes unnoticed by the mesh, so MarkChanged has to follow to raise
        // the version and refresh the bounds. X now runs from 0 to 3, which puts the centre at
        // 1.5.
        mesh.Vertices[2] = new Vector3(3f, 0f, 0f);
        mesh.MarkChanged();
        Assert.Equal(version + 1, mesh.Version);
        AssertClose(new Vector3(1.5f, 0.5f, 0f), mesh.Bounds.Center);

        // The edges from vertex 0 are (0, 1, 0) and (3, 0, 0); their cross product is (0, 0, -3).
        mesh.RecalculateNormals();
        Assert.Equal(version + 2, mesh.Version);

        // Wound clockwise seen from −z, so the triangle faces −z.
        Assert.All(mesh.Normals, n => AssertClose(-Vector3.UnitZ, n));
    }

    /// <summary>
    /// Heights passed here are full heights, so they are twice the y extents in ClosedShapes,
    /// except for "capsule-round".
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => Mesh.Box(new Vector3(2f, 4f, 6f)),
        "sphere" => Mesh.Sphere(2f, 24),
        "sphere-coarse" => Mesh.Sphere(1f, 4),
        "cylinder" => Mesh.Cylinder(1f, 6f, 12),
        "cone" => Mesh.Cone(1f, 4f, 8),
        "capsule" => Mesh.Capsule(0.5f, 6f, 16),
        "capsule-round" => Mesh.Capsule(0.5f, 0.5f, 16),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Four decimals absorb float noise yet are far finer than the spacing of these shapes'
    /// vertices.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
