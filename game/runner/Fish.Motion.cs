using System.Numerics;
using Shoal;

namespace ReefRush;

public sealed partial class Fish
{
    private const float SteeringDeadZone = 0.025f;
    private const float MaxYawDegrees = 30f;
    private const float StraightenRate = 5f;

    // The frame time the levels' steering values were tuned at.
    private const float TunedFrameSeconds = 1f / 60f;

    /// <summary>One frame of swimming and steering; nothing moves while the fish is not controlled.</summary>
    public void Move()
    {
        if (!_controlling)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var m = swerveInputSystem is null ? 0f : swerveInputSystem.MoveFactorX;

        // Sideways by the finger's pixels in this frame, so no dt: the fish stays under the finger.
        if (playerTransform is not null)
        {
            playerTransform.Position += playerTransform.TransformDirection(new Vector3(m * horizontalSpeed, 0f, 0f));
        }

        Transform.Position += Transform.Forward * forwardSpeed * dt;

        if (rotationTransform is not null)
        {
            if (MathF.Abs(m) > SteeringDeadZone)
            {
                // The finger's pixels in this frame already shrink with the frame, so the turn is
                // scaled as at the tuned frame rate; times dt it would turn less the faster the frames.
                rotationTransform.Rotate(new Vector3(0f, m * rotationSpeed * TunedFrameSeconds, 0f));
            }
            else
            {
                rotationTransform.LocalRotation = Quaternion.Lerp(rotationTransform.LocalRotation, Quaternion.Identity, Math.Clamp(dt * StraightenRate, 0f, 1f));
            }

            rotationTransform.LocalRotation = ClampRotationAroundXAxis(rotationTransform.LocalRotation);
        }

        Clamp();
    }

    /// <summary>Keeps the sideways offset within the track's half-width.</summary>
    public void Clamp()
    {
        if (playerTransform is null)
        {
            return;
        }

        // Plain comparisons: a negative half-width from a bad scene must not throw every frame.
        var local = playerTransform.LocalPosition;
        if (local.X < -clampX)
        {
            playerTransform.LocalPosition = local with { X = -clampX };
        }
        else if (local.X > clampX)
        {
            playerTransform.LocalPosition = local with { X = clampX };
        }
    }

    /// <summary>Limits the yaw (the turn about the vertical axis) to 30 degrees either way; pitch and roll stay.</summary>
    public Quaternion ClampRotationAroundXAxis(Quaternion q)
    {
        // A half turn has no finite tangent form; such a rotation is left as it is rather than made NaN.
        if (q.W == 0f)
        {
            return q;
        }

        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1f;

        var angle = 114.59156f * MathF.Atan(q.Y);
        angle = Math.Clamp(angle, -MaxYawDegrees, MaxYawDegrees);
        q.Y = MathF.Tan(0.008726646f * angle);
        return q;
    }
}
