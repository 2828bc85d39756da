using System.Numerics;

namespace Shoal;

/// <summary>A punch or shake of a rotation: the start rotation turned by Euler offsets along a key path, about its own axes.</summary>
internal sealed class RotationOffsetTween : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private readonly Vector3[] _keys;
    private Quaternion _start;

    public RotationOffsetTween(Func<Quaternion> getter, Action<Quaternion> setter, Vector3[] keys, float durationSeconds)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        _keys = keys;
        Ease = Ease.Linear;
    }

    private protected override void OnStart() => _start = _getter();

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        if (eased == 0f || eased == 1f)
        {
            _setter(_start);
            return;
        }

        _setter(_start * EulerAngles.ToQuaternion(OffsetPath.Sample(_keys, eased)));
    }
}
