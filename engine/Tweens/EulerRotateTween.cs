using System.Numerics;

namespace Shoal;

/// <summary>
/// Turns a transform's world or local rotation to target Euler angles by interpolating the angles
/// themselves, each axis either the short way round or by the plain difference (so that full turns
/// are made). It holds the transform itself, so a recycled one allocates nothing.
/// </summary>
internal sealed class EulerRotateTween : Tween
{
    private Transform? _transform;
    private TransformValue _value;
    private Vector3 _endAngles;
    private bool _shortestWay;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    private Vector3 _fromAngles;
    private Vector3 _change;

    public EulerRotateTween()
        : base(0f)
    {
    }

    /// <summary>An angle difference brought into -180..180 degrees.</summary>
    internal static float ShortestDifference(float degrees)
    {
        var wrapped = (degrees + 180f) % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped - 180f;
    }

    /// <summary>Sets the tween up as new, towards <paramref name="endAngles"/> in degrees.</summary>
    public EulerRotateTween Prepare(Transform transform, TransformValue value, Vector3 endAngles, bool shortestWay, float durationSeconds)
    {
        ResetForReuse(durationSeconds);
        _transform = transform;
        _value = value;
        _endAngles = endAngles;
        _shortestWay = shortestWay;
        return this;
    }

    internal override ISpareTweens SparesIn(TweenRunner runner) => runner.EulerRotations;

    internal override void ForgetTarget() => _transform = null;

    private protected override void OnStart()
    {
        _fromRotation = TransformValues.ReadRotation(_transform!, _value);
        _fromAngles = EulerAngles.FromQuaternion(_fromRotation);
        var target = IsRelative ? _fromAngles + _endAngles : _endAngles;
        _change = target - _fromAngles;
        if (_shortestWay)
        {
            _change = new Vector3(ShortestDifference(_change.X), ShortestDifference(_change.Y), ShortestDifference(_change.Z));
        }

        _toRotation = EulerAngles.ToQuaternion(target);
    }

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        if (eased == 0f)
        {
            TransformValues.WriteRotation(_transform!, _value, _fromRotation);
        }
        else if (eased == 1f)
        {
            // Exactly the target, not the start plus a change that may be a full turn off.
            TransformValues.WriteRotation(_transform!, _value, _toRotation);
        }
        else
        {
            TransformValues.WriteRotation(_transform!, _value, EulerAngles.ToQuaternion(_fromAngles + (_change * eased)));
        }
    }
}
