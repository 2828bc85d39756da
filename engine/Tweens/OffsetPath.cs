using System.Numerics;

namespace Shoal;

/// <summary>
/// Key offsets for punches and shakes. A path starts and ends at the zero offset, so the value ends
/// exactly where it started; between two keys the value swings with an in-out sine.
/// </summary>
internal static class OffsetPath
{
    /// <summary>
    /// <paramref name="swings"/> swings, each weaker than the last: towards the punch, then back past
    /// the start by <paramref name="elasticity"/> of the next swing's size, and so on, then home.
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, int swings, float elasticity)
    {
        var keys = new Vector3[KeyCount(swings)];
        FillPunch(keys, punch, elasticity);
        return keys;
    }

    /// <summary>Keys of a path of <paramref name="swings"/> swings or offsets, both ends included.</summary>
    public static int KeyCount(int swings) => Math.Max(1, swings) + 2;

    /// <summary>As <see cref="Punch"/>, into keys of <see cref="KeyCount"/> length.</summary>
    public static void FillPunch(Span<Vector3> keys, Vector3 punch, float elasticity)
    {
        var count = keys.Length - 2;
        var bounce = Math.Clamp(elasticity, 0f, 1f);
        keys[0] = Vector3.Zero;
        keys[^1] = Vector3.Zero;
        for (var i = 1; i <= count; i++)
        {
            var size = (count - i + 1) / (float)count;
            keys[i] = (i & 1) == 1 ? punch * size : -punch * (size * bounce);
        }
    }

    /// <summary>
    /// <paramref name="offsets"/> random offsets scaled by <paramref name="strength"/> per axis; each
    /// points back across the start from the last one, turned by up to <paramref name="randomness"/>
    /// degrees, and with <paramref name="fadeOut"/> each is smaller, down to zero at the end.
    /// </summary>
    public static Vector3[] Shake(Vector3 strength, int offsets, float randomness, bool fadeOut)
    {
        var keys = new Vector3[KeyCount(offsets)];
        FillShake(keys, strength, randomness, fadeOut);
        return keys;
    }

    /// <summary>As <see cref="Shake"/>, into keys of <see cref="KeyCount"/> length.</summary>
    public static void FillShake(Span<Vector3> keys, Vector3 strength, float randomness, bool fadeOut)
    {
        var count = keys.Length - 2;
        var turnLimit = Math.Clamp(randomness, 0f, 180f) * (MathF.PI / 180f);
        keys[0] = Vector3.Zero;
        keys[^1] = Vector3.Zero;
        var direction = GameRandom.OnUnitSphere;
        for (var i = 1; i <= count; i++)
        {
            if (i > 1)
            {
                direction = Turn(-direction, GameRandom.Range(-turnLimit, turnLimit));
            }

            var size = fadeOut ? (count - i + 1) / (float)count : 1f;
            keys[i] = direction * strength * size;
        }
    }

    /// <summary>The offset at a plain progress through the whole path.</summary>
    public static Vector3 Sample(ReadOnlySpan<Vector3> keys, float progress)
    {
        var segments = keys.Length - 1;
        var position = Math.Clamp(progress, 0f, 1f) * segments;
        var index = Math.Min((int)position, segments - 1);
        var within = position - index;
        var swing = (1f - MathF.Cos(within * MathF.PI)) / 2f;
        return Vector3Tween.Mix(keys[index], keys[index + 1], swing);
    }

    private static Vector3 Turn(Vector3 direction, float radians)
    {
        // About a random axis square to the direction.
        var axis = Vector3.Cross(direction, GameRandom.OnUnitSphere);
        while (axis.LengthSquared() < 1e-6f)
        {
            axis = Vector3.Cross(direction, GameRandom.OnUnitSphere);
        }

        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians)));
    }
}
