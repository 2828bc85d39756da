using System.Numerics;

namespace Shoal;

/// <summary>Collects vertices and triangles while a primitive is built, then makes the mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Adds a flat quad whose corners go round its edge, wound to face <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var i0 = AddVertex(p0, normal, new Vector2(0f, 0f));
        var i1 = AddVertex(p1, normal, new Vector2(1f, 0f));
        var i2 = AddVertex(p2, normal, new Vector2(1f, 1f));
        var i3 = AddVertex(p3, normal, new Vector2(0f, 1f));
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0f)
        {
            AddTriangle(i0, i1, i2);
            AddTriangle(i0, i2, i3);
        }
        else
        {
            AddTriangle(i0, i2, i1);
            AddTriangle(i0, i3, i2);
        }
    }

    /// <summary>
    /// Joins rows of <paramref name="columns"/> + 1 vertices, added top row first with the angle
    /// rising towards +z from +x, so each cell faces outward. Rows collapsed to a point (poles, tips)
    /// get one triangle per cell, and a zero-height band none.
    /// </summary>
    public void JoinRows(int firstVertex, int rowCount, int columns, Func<int, bool>? skipBand = null)
    {
        var stride = columns + 1;
        for (var row = 0; row < rowCount - 1; row++)
        {
            if (skipBand is not null && skipBand(row))
            {
                continue;
            }

            for (var column = 0; column < columns; column++)
            {
                var a = firstVertex + (row * stride) + column;
                var b = a + 1;
                var c = a + stride;
                var d = c + 1;
                if (!IsSamePoint(a, b))
                {
                    AddTriangle(a, b, c);
                }

                if (!IsSamePoint(c, d))
                {
                    AddTriangle(b, d, c);
                }
            }
        }
    }

    /// <summary>A disc of <paramref name="columns"/> wedges round a centre, facing +y or −y.</summary>
    public void AddDisc(float radius, float y, int columns, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var center = AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var column = 0; column <= columns; column++)
        {
            var angle = column * 2f * MathF.PI / columns;
            var (sin, cos) = MathF.SinCos(angle);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + (0.5f * cos), 0.5f + (0.5f * sin)));
        }

        for (var column = 0; column < columns; column++)
        {
            var first = center + 1 + column;
            if (facingUp)
            {
                AddTriangle(center, first + 1, first);
            }
            else
            {
                AddTriangle(center, first, first + 1);
            }
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetGeometry(_positions.ToArray(), _triangles.ToArray(), _normals.ToArray(), null, _uvs.ToArray());
        return mesh;
    }

    private bool IsSamePoint(int a, int b) => Vector3.DistanceSquared(_positions[a], _positions[b]) < 1e-14f;
}
