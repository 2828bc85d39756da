using System.Numerics;

namespace Shoal;

/// <summary>
/// Triangle geometry for the host to draw. Triangles list vertex indices three at a time; a front
/// face winds clockwise as seen from in front of it in the engine's left-handed frame, so for a
/// triangle (a, b, c) the outward normal is Cross(b − a, c − a). <see cref="Version"/> goes up on
/// every change so the host knows to upload the mesh again; call <see cref="MarkChanged"/> after
/// editing the arrays in place.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[]? _colors;
    private Vector2[]? _uvs;
    private int[] _triangles = Array.Empty<int>();

    public string Name { get; set; } = "Mesh";

    /// <summary>Goes up on every change.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => _vertices.Length;

    /// <summary>The vertex count may change only while no other array is set; use <see cref="SetGeometry"/> to replace everything.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != _vertices.Length && (_normals.Length > 0 || _colors is not null || _uvs is not null || _triangles.Length > 0))
            {
                throw new ArgumentException(
                    $"Mesh '{Name}': {value.Length} vertices do not fit the {_vertices.Length} its other arrays were made for; call SetGeometry or Clear first.",
                    nameof(value));
            }

            _vertices = value;
            MarkChanged();
        }
    }

    /// <summary>One unit normal per vertex, or empty.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            RequirePerVertex(value.Length, "normals", allowEmpty: true);
            _normals = value;
            MarkChanged();
        }
    }

    /// <summary>One colour per vertex, multiplied with the material's colour; null for none.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            if (value is not null)
            {
                RequirePerVertex(value.Length, "colours", allowEmpty: false);
            }

            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>One texture coordinate per vertex; null for none.</summary>
    public Vector2[]? UVs
    {
        get => _uvs;
        set
        {
            if (value is not null)
            {
                RequirePerVertex(value.Length, "texture coordinates", allowEmpty: false);
            }

            _uvs = value;
            MarkChanged();
        }
    }

    public int[] Triangles
    {
        get => _triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ValidateTriangles(value, _vertices.Length);
            _triangles = value;
            MarkChanged();
        }
    }

    /// <summary>A box of <paramref name="size"/> centred on the origin, flat-shaded.</summary>
    public static Mesh Box(Vector3 size) => PrimitiveMeshes.Box(size);

    public static Mesh Sphere(float radius = 0.5f, int segments = 24) => PrimitiveMeshes.Sphere(radius, segments);

    /// <summary>A cylinder along y centred on the origin, with caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24) => PrimitiveMeshes.Cylinder(radius, height, segments);

    /// <summary>A cone along y: its base at −height/2, its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) => PrimitiveMeshes.Cone(radius, height, segments);

    /// <summary>A capsule along y of total <paramref name="height"/> (at least 2 × radius), centred on the origin.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24) => PrimitiveMeshes.Capsule(radius, height, segments);

    /// <summary>A flat rectangle in the x-z plane facing +y, centred on the origin.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f) => PrimitiveMeshes.Plane(width, depth);

    /// <summary>Replaces all the geometry at once, checked as a whole.</summary>
    public void SetGeometry(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        CheckLength(normals?.Length ?? 0, vertices.Length, "normals", allowEmpty: true);
        if (colors is not null)
        {
            CheckLength(colors.Length, vertices.Length, "colours", allowEmpty: false);
        }

        if (uvs is not null)
        {
            CheckLength(uvs.Length, vertices.Length, "texture coordinates", allowEmpty: false);
        }

        ValidateTriangles(triangles, vertices.Length);
        _vertices = vertices;
        _triangles = triangles;
        _normals = normals ?? Array.Empty<Vector3>();
        _colors = colors;
        _uvs = uvs;
        MarkChanged();
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _colors = null;
        _uvs = null;
        _triangles = Array.Empty<int>();
        MarkChanged();
    }

    /// <summary>Tells the host the arrays changed in place; also refreshes the bounds.</summary>
    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = _vertices[0];
        for (var i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' outward normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        _normals = normals;
        MarkChanged();
    }

    public override string ToString() => $"Mesh '{Name}' ({_vertices.Length} vertices, {_triangles.Length / 3} triangles)";

    private void RequirePerVertex(int length, string what, bool allowEmpty) => CheckLength(length, _vertices.Length, what, allowEmpty);

    private void CheckLength(int length, int vertexCount, string what, bool allowEmpty)
    {
        if (length != vertexCount && !(allowEmpty && length == 0))
        {
            throw new ArgumentException($"Mesh '{Name}' has {vertexCount} vertices but {length} {what}; give one per vertex.");
        }
    }

    private void ValidateTriangles(int[] triangles, int vertexCount)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {triangles.Length} triangle indices is not a multiple of 3.", nameof(triangles));
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)vertexCount)
            {
                throw new ArgumentException($"Mesh '{Name}': triangle index {triangles[i]} at position {i} is outside the {vertexCount} vertices.", nameof(triangles));
            }
        }
    }
}
