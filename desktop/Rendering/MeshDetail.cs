using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Picks between a mesh and its coarse copy by how big it shows: the coarse one once the mesh's
/// bounding sphere is less than <see cref="CoarseBelowPixels"/> across on the screen, where its
/// missing facets are smaller than a pixel's worth of shading. A mesh merged from many pieces is
/// measured by its biggest piece, as near as the mesh's bounds let it come to the eye.
/// </summary>
internal readonly struct MeshDetail
{
    public const float CoarseBelowPixels = 64f;

    private readonly Vector3 _eye;
    private readonly float _pixelsPerUnit;
    private readonly bool _orthographic;

    /// <param name="projection">The camera's projection (System.Numerics layout).</param>
    /// <param name="screenHeight">The height of the image drawn, in pixels.</param>
    public MeshDetail(Vector3 eye, Matrix4x4 projection, float screenHeight, bool orthographic)
    {
        _eye = eye;
        _pixelsPerUnit = MathF.Abs(projection.M22) * screenHeight * 0.5f;
        _orthographic = orthographic;
    }

    /// <summary>How many pixels across the bounding sphere of <paramref name="bounds"/> shows.</summary>
    public float Pixels(in Bounds bounds, in Matrix4x4 localToWorld)
    {
        var scale = LargestScale(localToWorld);
        var diameter = 2f * bounds.Extents.Length() * scale;
        if (_orthographic)
        {
            return diameter * _pixelsPerUnit;
        }

        var distance = Vector3.Distance(Vector3.Transform(bounds.Center, localToWorld), _eye);
        return distance > 1e-4f ? diameter * _pixelsPerUnit / distance : float.PositiveInfinity;
    }

    /// <summary>
    /// How many pixels across a piece of bounding radius <paramref name="pieceRadius"/> shows at the
    /// point of <paramref name="bounds"/>' bounding sphere nearest the eye.
    /// </summary>
    public float PiecePixels(in Bounds bounds, float pieceRadius, in Matrix4x4 localToWorld)
    {
        var scale = LargestScale(localToWorld);
        var diameter = 2f * pieceRadius * scale;
        if (_orthographic)
        {
            return diameter * _pixelsPerUnit;
        }

        var distance = Vector3.Distance(Vector3.Transform(bounds.Center, localToWorld), _eye) - (bounds.Extents.Length() * scale);
        return distance > 1e-4f ? diameter * _pixelsPerUnit / distance : float.PositiveInfinity;
    }

    /// <summary>The mesh to draw for <paramref name="mesh"/> placed by <paramref name="localToWorld"/>.</summary>
    public Mesh Pick(Mesh mesh, in Matrix4x4 localToWorld)
    {
        if (!MeshCache.TryGetCoarse(mesh, out var coarse, out var pieceRadius))
        {
            return mesh;
        }

        var pixels = pieceRadius > 0f ? PiecePixels(mesh.Bounds, pieceRadius, localToWorld) : Pixels(mesh.Bounds, localToWorld);
        return pixels >= CoarseBelowPixels ? mesh : coarse;
    }

    private static float LargestScale(in Matrix4x4 localToWorld) =>
        MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(
                new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
}
