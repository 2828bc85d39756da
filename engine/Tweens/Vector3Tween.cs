/*
 * Supplies ValueTween's three-component arithmetic, keeping the blend and rounding in static
 * helpers callable without a tween instance.
 */
using System.Numerics;

namespace Shoal;

/// <summary>Tweens a 3-vector.</summary>
internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float durationSeconds)
        : base(getter, setter, endValue, durationSeconds)
    {
    }

    /// <summary>
    /// Weighting both ends lands exactly on the end value at t = 1 for finite input; from + (to -
    /// from) * t could miss it by rounding.
    /// </summary>
    internal static Vector3 Mix(Vector3 from, Vector3 to, float t) => (from * (1f - t)) + (to * t);

    /// <summary>
    /// Halves round away from zero, so -0.5 gives -1.
    /// </summary>
    internal static Vector3 RoundAll(Vector3 value) => new(
        MathF.Round(value.X, MidpointRounding.AwayFromZero),
        MathF.Round(value.Y, MidpointRounding.AwayFromZero),
        MathF.Round(value.Z, MidpointRounding.AwayFromZero));

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => Mix(from, to, t);

    protected override Vector3 Add(Vector3 value, Vector3 offset) => value + offset;

    protected override Vector3 Round(Vector3 value) => RoundAll(value);
}
