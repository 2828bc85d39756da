/*
 * Builds the meshes behind the factory methods on Mesh. Each shape checks its sizes first, then
 * fills a fresh MeshBuilder, so calls share no state. Flat faces go in as quads or discs, while
 * curved sides go in as rings from top to bottom that JoinRows links by index arithmetic. The
 * rings of a shape therefore need the same count of columns + 1 vertices, and they go in before
 * any disc because JoinRows is told to start at vertex 0.
 */
using System.Numerics;

namespace Shoal;

/// <summary>The standard shapes, centred on the origin, with outward normals and texture coordinates.</summary>
internal static class PrimitiveMeshes
{
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, "width");
        RequirePositive(size.Y, "height");
        RequirePositive(size.Z, "depth");
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        Span<Vector3> normals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var normal in normals)
        {
            // Two axes across the face, scaled to the box.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            var center = normal * half;
            var du = u * half;
            // v has a single component of ±1, so the sign of its sum restores the direction that
            // Abs removed. For the −X face, u is +Y and v is −Z, so dv is (0, 0, −half.Z) and du ×
            // dv points along the normal.
            var dv = Vector3.Abs(v) * half * MathF.Sign(v.X + v.Y + v.Z);
            builder.AddQuad(center - du - dv, center + du - dv, center + du + dv, center - du + dv, normal);
        }

        return builder.ToMesh("Box");
    }

    public static Mesh Sphere(float radius, int segments)
    {
        RequirePositive(radius, "radius");
        RequireSegments(segments);
        var columns = segments;
        // Half as many bands as columns gives the same angle step both ways: 24 segments make 12
        // bands of 15°. Three segments would give one band and no ring between the poles, hence
        // the minimum of 2.
        var rows = Math.Max(2, segments / 2);
        var builder = new MeshBuilder();
        for (var row = 0; row <= rows; row++)
        {
            var polar = row * MathF.PI / rows;
            AddRing(builder, polar, radius, 0f, columns, 1f - ((float)row / rows));
        }

        builder.JoinRows(0, rows + 1, columns);
        return builder.ToMesh("Sphere");
    }

    public static Mesh Capsule(float radius, float height, int segments)
    {
        RequirePositive(radius, "radius");
        RequirePositive(height, "height");
        RequireSegments(segments);
        var columns = segments;
        var rowsPerCap = Math.Max(2, segments / 4);
        // A height below twice the radius leaves no shaft, and the result is a sphere taller than
        // asked: radius 0.5 with height 0.6 comes out 1 high.
        var shaft = MathF.Max(0f, (height * 0.5f) - radius);
        var total = (2f * radius) + (2f * shaft);
        var builder = new MeshBuilder();
        for (var row = 0; row <= rowsPerCap; row++)
        {
            var polar = row * MathF.PI * 0.5f / rowsPerCap;
            AddRing(builder, polar, radius, shaft, columns, RingV(polar, radius, shaft, total));
        }

        // Repeats the equator ring at −shaft, so the band after ring rowsPerCap is the shaft. With
        // 24 segments each cap has 7 rings and band 6 is the shaft.
        for (var row = 0; row <= rowsPerCap; row++)
        {
            var polar = (MathF.PI * 0.5f) + (row * MathF.PI * 0.5f / rowsPerCap);
            AddRing(builder, polar, radius, -shaft, columns, RingV(polar, radius, -shaft, total));
        }

        // The band between the two caps is the straight shaft; it has no area when the caps meet.
        builder.JoinRows(0, (rowsPerCap + 1) * 2, columns, shaft > 0f ? null : row => row == rowsPerCap);
        return builder.ToMesh("Capsule");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        RequirePositive(radius, "radius");
        RequirePositive(height, "height");
        RequireSegments(segments);
        var half = height * 0.5f;
        var builder = new MeshBuilder();
        for (var row = 0; row < 2; row++)
        {
            var y = row == 0 ? half : -half;
            // The last column repeats the first position because its u is 1 instead of 0; with a
            // shared vertex the texture would run backwards across the last cell.
            for (var column = 0; column <= segments; column++)
            {
                var (sin, cos) = MathF.SinCos(column * 2f * MathF.PI / segments);
                builder.AddVertex(new Vector3(radius * cos, y, radius * sin), new Vector3(cos, 0f, sin), new Vector2((float)column / segments, 1f - row));
            }
        }

        builder.JoinRows(0, 2, segments);
        // The discs bring their own rim vertices with vertical normals, which keeps the edge
        // between side and cap sharp.
        builder.AddDisc(radius, half, segments, facingUp: true);
        builder.AddDisc(radius, -half, segments, facingUp: false);
        return builder.ToMesh("Cylinder");
    }

    public static Mesh Cone(float radius, float height, int segments)
    {
        RequirePositive(radius, "radius");
        RequirePositive(height, "height");
        RequireSegments(segments);
        var half = height * 0.5f;
        var slant = MathF.Sqrt((height * height) + (radius * radius));
        var builder = new MeshBuilder();

        // The tip is one vertex per wedge, each with the normal of its wedge's middle, so the side shades smoothly.
        for (var column = 0; column <= segments; column++)
        {
            var (sin, cos) = MathF.SinCos((column + 0.5f) * 2f * MathF.PI / segments);
            builder.AddVertex(new Vector3(0f, half, 0f), SideNormal(sin, cos, height, radius, slant), new Vector2((float)column / segments, 1f));
        }

        for (var column = 0; column <= segments; column++)
        {
            var (sin, cos) = MathF.SinCos(column * 2f * MathF.PI / segments);
            builder.AddVertex(new Vector3(radius * cos, -half, radius * sin), SideNormal(sin, cos, height, radius, slant), new Vector2((float)column / segments, 0f));
        }

        // The tip row has no width, so JoinRows keeps just the lower triangle of each cell: 24
        // segments give 24 side triangles.
        builder.JoinRows(0, 2, segments);
        builder.AddDisc(radius, -half, segments, facingUp: false);
        return builder.ToMesh("Cone");
    }

    public static Mesh Plane(float width, float depth)
    {
        RequirePositive(width, "width");
        RequirePositive(depth, "depth");
        var x = width * 0.5f;
        var z = depth * 0.5f;
        var builder = new MeshBuilder();
        // For a 1 × 1 plane the first three corners give a cross product of (0, −1, 0), against
        // the normal, so AddQuad takes its reversed winding.
        builder.AddQuad(new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z), new Vector3(x, 0f, z), new Vector3(-x, 0f, z), Vector3.UnitY);
        return builder.ToMesh("Plane");
    }

    /// <summary>One latitude ring of a sphere of <paramref name="radius"/> whose centre is raised by <paramref name="lift"/>.</summary>
    private static void AddRing(MeshBuilder builder, float polar, float radius, float lift, int columns, float v)
    {
        var (sinPolar, cosPolar) = MathF.SinCos(polar);

        // sin(π) is not quite 0 in floats; a pole must be one point so that its wedges get no sliver triangles.
        if (MathF.Abs(sinPolar) < 1e-5f)
        {
            sinPolar = 0f;
            cosPolar = MathF.Sign(cosPolar);
        }

        for (var column = 0; column <= columns; column++)
        {
            var (sin, cos) = MathF.SinCos(column * 2f * MathF.PI / columns);
            var normal = new Vector3(sinPolar * cos, cosPolar, sinPolar * sin);
            // The unit normal scaled by the radius is the offset from the sphere's centre; lift
            // moves the position and leaves the normal alone. A pole still gets columns + 1
            // vertices, which keeps the row stride constant.
            builder.AddVertex((normal * radius) + new Vector3(0f, lift, 0f), normal, new Vector2((float)column / columns, v));
        }
    }

    /// <summary>
    /// Maps a ring's height to 0 at the bottom and 1 at the top. With radius 0.5, lift ±0.5 and
    /// total 2, the rings at the shaft's ends get 0.75 and 0.25.
    /// </summary>
    private static float RingV(float polar, float radius, float lift, float total) =>
        0.5f + (((MathF.Cos(polar) * radius) + lift) / total);

    /// <summary>
    /// Perpendicular to the line from rim to tip, and of length 1 because slant² = height² +
    /// radius². Radius 3 and height 4 give (0.8, 0.6, 0) at angle 0.
    /// </summary>
    private static Vector3 SideNormal(float sin, float cos, float height, float radius, float slant) =>
        new(height * cos / slant, radius / slant, height * sin / slant);

    private static void RequirePositive(float value, string what)
    {
        // NaN fails every comparison, so value <= 0 alone would let it through.
        if (!float.IsFinite(value) || value <= 0f)
        {
            throw new ArgumentOutOfRangeException(what, value, $"A mesh's {what} must be a finite number above 0.");
        }
    }

    private static void RequireSegments(int segments)
    {
        if (segments < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");
        }
    }
}
