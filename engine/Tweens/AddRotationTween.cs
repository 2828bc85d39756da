using System.Numerics;

namespace Shoal;

/// <summary>
/// Turns a transform's world or local rotation by Euler angles on top of whatever it is each
/// frame: only the change since the last frame is applied, so full turns count and other rotation
/// tweens can run at the same time. It holds the transform itself, so a recycled one allocates nothing.
/// </summary>
internal sealed class AddRotationTween : Tween
{
    private Transform? _transform;
    private TransformValue _value;
    private Vector3 _angles;
    private bool _ownAxes;
    private Quaternion _applied = Quaternion.Identity;

    public AddRotationTween()
        : base(0f)
    {
    }

    /// <summary>Sets the tween up as new, to turn by <paramref name="angles"/> in degrees about the object's own axes or its parent's.</summary>
    public AddRotationTween Prepare(Transform transform, TransformValue value, Vector3 angles, bool ownAxes, float durationSeconds)
    {
        ResetForReuse(durationSeconds);
        _transform = transform;
        _value = value;
        _angles = angles;
        _ownAxes = ownAxes;
        _applied = Quaternion.Identity;
        return this;
    }

    internal override ISpareTweens SparesIn(TweenRunner runner) => runner.AddRotations;

    internal override void ForgetTarget() => _transform = null;

    private protected override void OnStart() => _applied = Quaternion.Identity;

    private protected override void Render(int pass, float progress)
    {
        var turned = EulerAngles.ToQuaternion(_angles * Easing.Evaluate(Ease, progress));
        var undo = Quaternion.Conjugate(_applied);
        var current = TransformValues.ReadRotation(_transform!, _value);

        // About the object's own axes the turn multiplies on the right, about the parent's on the left.
        TransformValues.WriteRotation(_transform!, _value, _ownAxes ? current * undo * turned : turned * undo * current);
        _applied = turned;
    }
}
