using System.Numerics;

namespace Shoal;

/// <summary>
/// Moves or scales a transform: its world or local position, or its local scale, from what it is
/// when the tween starts to an end value. It holds the transform itself, not a getter and a
/// setter, so a recycled one allocates nothing.
/// </summary>
internal sealed class TransformVectorTween : Tween
{
    private Transform? _transform;
    private TransformValue _value;
    private Vector3 _endValue;
    private bool _snapping;
    private Vector3 _from;
    private Vector3 _to;

    public TransformVectorTween()
        : base(0f)
    {
    }

    /// <summary>Sets the tween up as new, towards <paramref name="endValue"/>.</summary>
    public TransformVectorTween Prepare(Transform transform, TransformValue value, Vector3 endValue, float durationSeconds, bool snapping)
    {
        ResetForReuse(durationSeconds);
        _transform = transform;
        _value = value;
        _endValue = endValue;
        _snapping = snapping;
        return this;
    }

    internal override ISpareTweens SparesIn(TweenRunner runner) => runner.Vectors;

    internal override void ForgetTarget() => _transform = null;

    private protected override void OnStart()
    {
        _from = TransformValues.ReadVector(_transform!, _value);
        _to = IsRelative ? _from + _endValue : _endValue;
    }

    private protected override void Render(int pass, float progress)
    {
        var value = Vector3Tween.Mix(_from, _to, Easing.Evaluate(Ease, progress));
        TransformValues.WriteVector(_transform!, _value, _snapping ? Vector3Tween.RoundAll(value) : value);
    }
}
