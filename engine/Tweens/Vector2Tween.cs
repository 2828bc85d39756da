/*
 * Supplies the two-component arithmetic that ValueTween calls: Add at start for relative tweens,
 * Lerp on each render, Round only when Snapping is set.
 */
using System.Numerics;

namespace Shoal;

/// <summary>Tweens a 2-vector.</summary>
internal sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float durationSeconds)
        : base(getter, setter, endValue, durationSeconds)
    {
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => (from * (1f - t)) + (to * t);

    protected override Vector2 Add(Vector2 value, Vector2 offset) => value + offset;

    /// <summary>
    /// Halves round away from zero: 2.5 gives 3, -2.5 gives -3.
    /// </summary>
    protected override Vector2 Round(Vector2 value) =>
        new(MathF.Round(value.X, MidpointRounding.AwayFromZero), MathF.Round(value.Y, MidpointRounding.AwayFromZero));
}
