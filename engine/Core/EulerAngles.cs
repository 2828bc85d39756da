using System.Numerics;

namespace Shoal;

/// <summary>
/// Conversions between quaternions and Euler angles in degrees, applied z, then x, then y.
/// Angles read back lie in 0..360.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);

        // The rightmost factor applies first: z, then x, then y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var forward = Vector3.Transform(Vector3.UnitZ, q);

        // With R = Ry·Rx·Rz the column of z is (sy·cx, −sx, cy·cx) and the row of y is (cx·sz, cx·cz, −sx).
        // Pitch comes from atan2 rather than asin, which loses precision near a quarter turn.
        var cosX = MathF.Sqrt((forward.X * forward.X) + (forward.Z * forward.Z));
        var x = MathF.Atan2(-forward.Y, cosX);
        float y;
        float z;
        if (cosX > 1e-4f)
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: z and y turn about the same axis, so z is folded into y.
            y = MathF.Atan2(-right.Z, right.X);
            z = 0f;
        }

        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    /// <summary>Brings an angle in degrees into 0..360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // A tiny negative angle wraps to 360 in float arithmetic; read it as 0.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
