using System.Numerics;

namespace Shoal;

/// <summary>
/// Moves a position to a target along the straight path while its height rises up to the jump
/// power above that path and falls back, a number of times.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _endValue;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _from;
    private Vector3 _to;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float power, int jumps, float durationSeconds)
        : base(durationSeconds)
    {
        if (jumps < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump tween needs at least one jump.");
        }

        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _power = power;
        _jumps = jumps;
    }

    public bool Snapping { get; init; }

    private protected override void OnStart()
    {
        _from = _getter();
        _to = IsRelative ? _from + _endValue : _endValue;
    }

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        var value = Vector3Tween.Mix(_from, _to, eased);
        if (eased > 0f && eased < 1f)
        {
            var hop = (eased * _jumps) % 1f;
            value.Y += _power * 4f * hop * (1f - hop);
        }

        _setter(Snapping ? Vector3Tween.RoundAll(value) : value);
    }
}
