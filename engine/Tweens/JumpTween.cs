using System.Numerics;

namespace Shoal;

/// <summary>
/// Moves a transform's world position to a target along the straight path while its height rises
/// up to the jump power above that path and falls back, a number of times. It holds the transform
/// itself, so a recycled one allocates nothing.
/// </summary>
internal sealed class JumpTween : Tween
{
    private Transform? _transform;
    private Vector3 _endValue;
    private float _power;
    private int _jumps = 1;
    private bool _snapping;
    private Vector3 _from;
    private Vector3 _to;

    public JumpTween()
        : base(0f)
    {
    }

    /// <summary>Sets the tween up as new, to <paramref name="endValue"/> in <paramref name="jumps"/> jumps.</summary>
    public JumpTween Prepare(Transform transform, Vector3 endValue, float power, int jumps, float durationSeconds, bool snapping)
    {
        if (jumps < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump tween needs at least one jump.");
        }

        ResetForReuse(durationSeconds);
        _transform = transform;
        _endValue = endValue;
        _power = power;
        _jumps = jumps;
        _snapping = snapping;
        return this;
    }

    internal override ISpareTweens SparesIn(TweenRunner runner) => runner.Jumps;

    internal override void ForgetTarget() => _transform = null;

    private protected override void OnStart()
    {
        _from = _transform!.Position;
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

        _transform!.Position = _snapping ? Vector3Tween.RoundAll(value) : value;
    }
}
