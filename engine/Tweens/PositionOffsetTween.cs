/*
 * Render adds each sampled offset to the vector stored by OnStart, not to the current one, so
 * offsets do not build up between frames.
 */
using System.Numerics;

namespace Shoal;

/// <summary>A punch or shake of a vector (position or scale): the start value plus an offset along a key path.</summary>
internal sealed class PositionOffsetTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _keys;
    private Vector3 _start;

    public PositionOffsetTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] keys, float durationSeconds)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        _keys = keys;
        // OffsetPath.Sample already eases between keys, so linear progress keeps the swings evenly
        // spaced in time.
        Ease = Ease.Linear;
    }

    public bool Snapping { get; init; }

    private protected override void OnStart() => _start = _getter();

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        // Both ends bypass Snapping, so a start of 1.4 comes back as 1.4, unrounded.
        if (eased == 0f || eased == 1f)
        {
            _setter(_start);
            return;
        }

        var value = _start + OffsetPath.Sample(_keys, eased);
        _setter(Snapping ? Vector3Tween.RoundAll(value) : value);
    }
}
