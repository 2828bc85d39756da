using System.Numerics;

namespace Shoal;

/// <summary>
/// Turns a rotation to target Euler angles by interpolating the angles themselves, each axis either
/// the short way round or by the plain difference (so that full turns are made).
/// </summary>
internal sealed class EulerRotateTween : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private readonly Vector3 _endAngles;
    private readonly bool _shortestWay;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    private Vector3 _fromAngles;
    private Vector3 _change;

    public EulerRotateTween(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endAngles, bool shortestWay, float durationSeconds)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        _endAngles = endAngles;
        _shortestWay = shortestWay;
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

    private protected override void OnStart()
    {
        _fromRotation = _getter();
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
            _setter(_fromRotation);
        }
        else if (eased == 1f)
        {
            // Exactly the target, not the start plus a change that may be a full turn off.
            _setter(_toRotation);
        }
        else
        {
            _setter(EulerAngles.ToQuaternion(_fromAngles + (_change * eased)));
        }
    }
}
