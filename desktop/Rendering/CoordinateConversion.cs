using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed frame (x right, y up, z forward, front faces wound
/// clockwise) meets OpenGL's right-handed one (a camera looks down −z, front faces wound
/// anticlockwise). Meshes and world matrices stay in the engine's frame, so lighting works on engine
/// vectors as they are; only the view mirrors z. The mirror keeps every point where the engine's own
/// camera maths puts it on screen, but as a reflection it turns the winding round, so triangles are
/// uploaded with their last two corners swapped to stay front-facing under OpenGL's culling.
/// </summary>
internal static class CoordinateConversion
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space (row vectors): the camera's own frame with z mirrored.</summary>
    public static Matrix4x4 ViewMatrix(Camera camera) => camera.WorldToCameraMatrix * MirrorZ;

    /// <summary>
    /// OpenGL eye space to clip space (row vectors), depth −1..1 from near to far. The engine's own
    /// projection maps depth to 0..1, which OpenGL would clip in the wrong place, so it is rebuilt here
    /// from the same field of view, size and aspect.
    /// </summary>
    public static Matrix4x4 ProjectionMatrix(Camera camera, float aspect) => ProjectionMatrix(camera, aspect, float.PositiveInfinity);

    /// <summary>The same, with a perspective camera's far plane no farther than <paramref name="farLimit"/>.</summary>
    public static Matrix4x4 ProjectionMatrix(Camera camera, float aspect, float farLimit)
    {
        var near = camera.NearClipPlane;
        var far = MathF.Max(camera.Orthographic ? camera.FarClipPlane : MathF.Min(camera.FarClipPlane, farLimit), near + 1e-3f);
        var depth = far - near;
        if (camera.Orthographic)
        {
            var halfHeight = camera.OrthographicSize;
            return new Matrix4x4(
                1f / (halfHeight * aspect), 0f, 0f, 0f,
                0f, 1f / halfHeight, 0f, 0f,
                0f, 0f, -2f / depth, 0f,
                0f, 0f, -(far + near) / depth, 1f);
        }

        var scaleY = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            scaleY / aspect, 0f, 0f, 0f,
            0f, scaleY, 0f, 0f,
            0f, 0f, -(far + near) / depth, -1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>
    /// A System.Numerics matrix (row vectors, translation in the last row) in Raylib's layout, which
    /// stores column-vector matrices: the same numbers transposed.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>Writes an engine triangle (a, b, c) in the order OpenGL takes as front-facing.</summary>
    public static void WriteTriangle(Span<int> destination, int a, int b, int c)
    {
        destination[0] = a;
        destination[1] = c;
        destination[2] = b;
    }
}
