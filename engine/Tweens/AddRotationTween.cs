using System.Numerics;

namespace Shoal;

/// <summary>
/// Turns a rotation by Euler angles on top of whatever it is each frame: only the change since the
/// last frame is applied, so full turns count and other rotation tweens can run at the same time.
/// </summary>
internal sealed class AddRotationTween : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private readonly Vector3 _angles;
    private readonly bool _ownAxes;
    private Quaternion _applied = Quaternion.Identity;

    public AddRotationTween(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 angles, bool ownAxes, float durationSeconds)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        _angles = angles;
        _ownAxes = ownAxes;
    }

    private protected override void OnStart() => _applied = Quaternion.Identity;

    private protected override void Render(int pass, float progress)
    {
        var turned = EulerAngles.ToQuaternion(_angles * Easing.Evaluate(Ease, progress));
        var undo = Quaternion.Conjugate(_applied);
        var current = _getter();

        // About the object's own axes the turn multiplies on the right, about the parent's on the left.
        _setter(_ownAxes ? current * undo * turned : turned * undo * current);
        _applied = turned;
    }
}
