/*
 * Converts between screen points and a world canvas's local XY plane. TryScreenToCanvas casts a
 * ray through the point and meets it with the plane; CanvasRectToScreen projects the four corners
 * and takes their bounding box. Both look up the main camera on each call and give up without one.
 */
using System.Numerics;

namespace Shoal;

/// <summary>Screen points onto a world canvas's plane and back, through the main camera.</summary>
internal static class WorldCanvasProjection
{
    public static bool TryScreenToCanvas(Canvas canvas, Vector2 screenPoint, out Vector2 canvasPoint, out float distance)
    {
        canvasPoint = default;
        distance = 0f;
        var camera = Camera.Main;
        if (camera is null)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(screenPoint);
        var transform = canvas.Transform;
        var normal = transform.TransformDirection(Vector3.UnitZ);
        var facing = Vector3.Dot(ray.Direction, normal);
        // The ray runs almost parallel to the plane, and dividing by facing would blow up. Abs
        // lets the canvas be met from either side.
        if (MathF.Abs(facing) < 1e-6f)
        {
            return false;
        }

        // With unit vectors and a plane 10 units straight ahead this is 10 / 1 = 10; the normal's
        // length cancels out.
        distance = Vector3.Dot(transform.Position - ray.Origin, normal) / facing;
        if (distance < 0f)
        {
            return false;
        }

        var local = transform.InverseTransformPoint(ray.GetPoint(distance));
        canvasPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The screen bounds of a canvas rectangle's projected corners; empty when the camera is missing or a corner lies behind it.</summary>
    public static Rect CanvasRectToScreen(Canvas canvas, Rect canvasRect)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return default;
        }

        var matrix = canvas.Transform.LocalToWorldMatrix;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 4; corner++)
        {
            // Bit 0 of corner picks the x side and bit 1 the y side: 1 is (XMax, YMin), 2 is
            // (XMin, YMax).
            var x = (corner & 1) == 0 ? canvasRect.XMin : canvasRect.XMax;
            var y = (corner & 2) == 0 ? canvasRect.YMin : canvasRect.YMax;
            var screen = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0f), matrix));
            if (screen.Z <= 0f)
            {
                return default;
            }

            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return Rect.FromMinMax(min, max);
    }
}
