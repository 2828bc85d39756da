using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Builds one vertex-coloured mesh out of simple closed parts (lathed bodies, cones, cylinders, boxes,
/// flat-sided slabs). Every part winds its front faces outward, clockwise as seen from outside. Parts
/// share no vertices, so the smooth normals made at the end stay within a part, and the separate
/// faces of slabs and boxes stay flat. <see cref="Placement"/> moves, turns or mirrors the parts added
/// after it is set.
/// </summary>
internal sealed class ShapeBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private bool _mirrored;

    public int VertexCount => _positions.Count;

    /// <summary>Applied to every point added from now on (row-vector convention: p * M).</summary>
    public Matrix4x4 Placement
    {
        get => _placement;
        set
        {
            _placement = value;
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int AddVertex(Vector3 position, Color color)
    {
        _positions.Add(Vector3.Transform(position, _placement));
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>A triangle whose outward side sees a, b, c clockwise; a mirroring placement swaps it back.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(_mirrored ? c : b);
        _triangles.Add(_mirrored ? b : c);
    }

    /// <summary>
    /// A closed body round an axis: rings from <paramref name="start"/> (s = 0) to <paramref name="end"/>
    /// (s = 1), each an ellipse of half-sizes <c>shape(s)</c> = (across, up) whose centre is raised by
    /// <c>lift(s)</c>; both ends close to a point. <paramref name="up"/> is the ellipse's second axis.
    /// </summary>
    public void AddLathe(Vector3 start, Vector3 end, Vector3 up, int rings, int segments, Func<float, Vector2> shape, Func<float, float>? lift, Func<float, float, Color> color)
    {
        var axis = Vector3.Normalize(end - start);
        var v = Vector3.Normalize(up - (Vector3.Dot(up, axis) * axis));

        // (u, v, axis) is a right-handed frame, which makes the ring order below wind outward.
        var u = Vector3.Cross(v, axis);
        var first = AddVertex(start + (v * (lift?.Invoke(0f) ?? 0f)), color(0f, -MathF.PI / 2f));
        var ringStart = VertexCount;
        for (var ring = 1; ring < rings; ring++)
        {
            var s = (float)ring / rings;
            var size = shape(s);
            var center = Vector3.Lerp(start, end, s) + (v * (lift?.Invoke(s) ?? 0f));
            for (var segment = 0; segment < segments; segment++)
            {
                var angle = segment * 2f * MathF.PI / segments;
                var (sin, cos) = MathF.SinCos(angle);
                AddVertex(center + (u * (size.X * cos)) + (v * (size.Y * sin)), color(s, angle));
            }
        }

        var last = AddVertex(end + (v * (lift?.Invoke(1f) ?? 0f)), color(1f, MathF.PI / 2f));
        for (var segment = 0; segment < segments; segment++)
        {
            var next = (segment + 1) % segments;
            AddTriangle(first, ringStart + next, ringStart + segment);
        }

        for (var ring = 0; ring < rings - 2; ring++)
        {
            var row = ringStart + (ring * segments);
            for (var segment = 0; segment < segments; segment++)
            {
                var next = (segment + 1) % segments;
                AddTriangle(row + segment, row + next, row + segments + segment);
                AddTriangle(row + next, row + segments + next, row + segments + segment);
            }
        }

        var lastRow = ringStart + ((rings - 2) * segments);
        for (var segment = 0; segment < segments; segment++)
        {
            var next = (segment + 1) % segments;
            AddTriangle(lastRow + segment, lastRow + next, last);
        }
    }

    /// <summary>An ellipsoid of half-sizes <paramref name="radii"/>, its poles along y.</summary>
    public void AddEllipsoid(Vector3 center, Vector3 radii, Color color, int segments = 12)
    {
        var rings = Math.Max(4, segments / 2);
        AddLathe(
            center - new Vector3(0f, radii.Y, 0f),
            center + new Vector3(0f, radii.Y, 0f),
            Vector3.UnitZ,
            rings,
            segments,
            s =>
            {
                var k = MathF.Sqrt(MathF.Max(0f, 1f - (((2f * s) - 1f) * ((2f * s) - 1f))));
                return new Vector2(radii.X * k, radii.Z * k);
            },
            null,
            (_, _) => color);
    }

    public void AddSphere(Vector3 center, float radius, Color color, int segments = 12) =>
        AddEllipsoid(center, new Vector3(radius), color, segments);

    /// <summary>A cone from a round base to a point; the base is closed by a flat disc.</summary>
    public void AddCone(Vector3 baseCenter, Vector3 tip, float radius, Color color, int segments = 8, Color? tipColor = null)
    {
        var axis = Vector3.Normalize(tip - baseCenter);
        var (u, v) = Frame(axis);
        var apex = AddVertex(tip, tipColor ?? color);
        var ring = VertexCount;
        for (var segment = 0; segment < segments; segment++)
        {
            AddVertex(RingPoint(baseCenter, u, v, radius, segment, segments), color);
        }

        for (var segment = 0; segment < segments; segment++)
        {
            AddTriangle(ring + segment, ring + ((segment + 1) % segments), apex);
        }

        AddDisc(baseCenter, u, v, radius, segments, color, facingAxis: false);
    }

    /// <summary>A cylinder (or a cut cone when the radii differ) with flat ends.</summary>
    public void AddCylinder(Vector3 bottom, Vector3 top, float bottomRadius, float topRadius, Color color, int segments = 10, Color? topColor = null)
    {
        var axis = Vector3.Normalize(top - bottom);
        var (u, v) = Frame(axis);
        var lower = VertexCount;
        for (var segment = 0; segment < segments; segment++)
        {
            AddVertex(RingPoint(bottom, u, v, bottomRadius, segment, segments), color);
        }

        var upper = VertexCount;
        for (var segment = 0; segment < segments; segment++)
        {
            AddVertex(RingPoint(top, u, v, topRadius, segment, segments), topColor ?? color);
        }

        for (var segment = 0; segment < segments; segment++)
        {
            var next = (segment + 1) % segments;
            AddTriangle(lower + segment, lower + next, upper + segment);
            AddTriangle(lower + next, upper + next, upper + segment);
        }

        AddDisc(bottom, u, v, bottomRadius, segments, color, facingAxis: false);
        AddDisc(top, u, v, topRadius, segments, topColor ?? color, facingAxis: true);
    }

    /// <summary>A box of <paramref name="size"/> round <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var half = size * 0.5f;
        var x = Vector3.Transform(Vector3.UnitX * half.X, rotation);
        var y = Vector3.Transform(Vector3.UnitY * half.Y, rotation);
        var z = Vector3.Transform(Vector3.UnitZ * half.Z, rotation);
        AddQuad(center + x, y, z, color);
        AddQuad(center - x, z, y, color);
        AddQuad(center + y, z, x, color);
        AddQuad(center - y, x, z, color);
        AddQuad(center + z, x, y, color);
        AddQuad(center - z, y, x, color);
    }

    /// <summary>
    /// A flat plate: a convex outline in the plane of <paramref name="axisA"/> and <paramref name="axisB"/>
    /// (outline point (a, b) lies at origin + a·axisA + b·axisB), given <paramref name="thickness"/>
    /// across the plane, with flat faces and edges.
    /// </summary>
    public void AddSlab(ReadOnlySpan<Vector2> outline, Vector3 origin, Vector3 axisA, Vector3 axisB, float thickness, Color color, Color? edgeColor = null)
    {
        var count = outline.Length;
        var normal = Vector3.Normalize(Vector3.Cross(axisA, axisB));
        var offset = normal * (thickness * 0.5f);

        // The fan and the edge order below need the outline counter-clockwise in (a, b).
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % count];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        Span<Vector3> points = stackalloc Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var p = outline[area >= 0f ? i : count - 1 - i];
            points[i] = origin + (axisA * p.X) + (axisB * p.Y);
        }

        var front = VertexCount;
        for (var i = 0; i < count; i++)
        {
            AddVertex(points[i] + offset, color);
        }

        for (var i = 1; i < count - 1; i++)
        {
            AddTriangle(front, front + i, front + i + 1);
        }

        var back = VertexCount;
        for (var i = 0; i < count; i++)
        {
            AddVertex(points[i] - offset, color);
        }

        for (var i = 1; i < count - 1; i++)
        {
            AddTriangle(back, back + i + 1, back + i);
        }

        var edge = edgeColor ?? color;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % count];
            var a = AddVertex(p - offset, edge);
            var b = AddVertex(q - offset, edge);
            var c = AddVertex(q + offset, edge);
            var d = AddVertex(p + offset, edge);
            AddTriangle(a, b, c);
            AddTriangle(a, c, d);
        }
    }

    /// <summary>Makes the mesh, with smooth normals within each part.</summary>
    public Mesh ToMesh(string name)
    {
        var positions = _positions.ToArray();
        var triangles = _triangles.ToArray();
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        var mesh = new Mesh { Name = name };
        mesh.SetGeometry(positions, triangles, normals, _colors.ToArray());
        return mesh;
    }

    /// <summary>A quad of half-sides <paramref name="a"/> and <paramref name="b"/>, facing along a × b.</summary>
    private void AddQuad(Vector3 center, Vector3 a, Vector3 b, Color color)
    {
        var i0 = AddVertex(center - a - b, color);
        var i1 = AddVertex(center - a + b, color);
        var i2 = AddVertex(center + a + b, color);
        var i3 = AddVertex(center + a - b, color);
        AddTriangle(i0, i2, i1);
        AddTriangle(i0, i3, i2);
    }

    private void AddDisc(Vector3 center, Vector3 u, Vector3 v, float radius, int segments, Color color, bool facingAxis)
    {
        var middle = AddVertex(center, color);
        var ring = VertexCount;
        for (var segment = 0; segment < segments; segment++)
        {
            AddVertex(RingPoint(center, u, v, radius, segment, segments), color);
        }

        for (var segment = 0; segment < segments; segment++)
        {
            var next = (segment + 1) % segments;
            if (facingAxis)
            {
                AddTriangle(middle, ring + segment, ring + next);
            }
            else
            {
                AddTriangle(middle, ring + next, ring + segment);
            }
        }
    }

    /// <summary>Two unit axes across <paramref name="axis"/> such that (u, v, axis) is right-handed.</summary>
    private static (Vector3 U, Vector3 V) Frame(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (u, v);
    }

    private static Vector3 RingPoint(Vector3 center, Vector3 u, Vector3 v, float radius, int segment, int segments)
    {
        var (sin, cos) = MathF.SinCos(segment * 2f * MathF.PI / segments);
        return center + (u * (radius * cos)) + (v * (radius * sin));
    }
}
