using System.Numerics;

namespace Shoal;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each returns the new tween's handle, with
/// the transform as its target, so <see cref="TweenTargetExtensions.KillTweens"/> finds it and it
/// dies with the transform's object. A move, jump, rotation or scale that starts ends the running one
/// of the same property (world and local alike); punches, shakes and added turns add up instead.
/// </summary>
public static class TransformTweenShortcuts
{
    /// <summary>Moves the world position to <paramref name="target"/>.</summary>
    public static Tween Move(this Transform transform, Vector3 target, float durationSeconds, bool snapping = false) =>
        Own(transform, Vector(transform, TransformValue.Position, target, durationSeconds, snapping), TweenProperty.Position);

    public static Tween LocalMove(this Transform transform, Vector3 target, float durationSeconds, bool snapping = false) =>
        Own(transform, Vector(transform, TransformValue.LocalPosition, target, durationSeconds, snapping), TweenProperty.Position);

    // The per-axis moves leave the other axes free, read fresh every frame, for other tweens or code.
    public static Tween MoveX(this Transform transform, float target, float durationSeconds, bool snapping = false) =>
        Own(transform, new FloatTween(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, target, durationSeconds) { Snapping = snapping }, TweenProperty.PositionX);

    public static Tween MoveY(this Transform transform, float target, float durationSeconds, bool snapping = false) =>
        Own(transform, new FloatTween(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, target, durationSeconds) { Snapping = snapping }, TweenProperty.PositionY);

    public static Tween MoveZ(this Transform transform, float target, float durationSeconds, bool snapping = false) =>
        Own(transform, new FloatTween(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, target, durationSeconds) { Snapping = snapping }, TweenProperty.PositionZ);

    public static Tween LocalMoveX(this Transform transform, float target, float durationSeconds, bool snapping = false) =>
        Own(transform, new FloatTween(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, target, durationSeconds) { Snapping = snapping }, TweenProperty.PositionX);

    public static Tween LocalMoveY(this Transform transform, float target, float durationSeconds, bool snapping = false) =>
        Own(transform, new FloatTween(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, target, durationSeconds) { Snapping = snapping }, TweenProperty.PositionY);

    public static Tween LocalMoveZ(this Transform transform, float target, float durationSeconds, bool snapping = false) =>
        Own(transform, new FloatTween(() => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, target, durationSeconds) { Snapping = snapping }, TweenProperty.PositionZ);

    /// <summary>
    /// Turns the world rotation: to Euler angles in degrees (the short way by default, or with full
    /// turns), or by them, added about the world's or the object's own axes.
    /// </summary>
    public static Tween Rotate(this Transform transform, Vector3 eulerDegrees, float durationSeconds, RotateMode mode = RotateMode.Fast) =>
        Own(transform, RotationTween(transform, TransformValue.Rotation, eulerDegrees, durationSeconds, mode), TweenProperty.Rotation, AddsUp(mode));

    /// <summary>As <see cref="Rotate"/> for the local rotation; added turns about the world's axes use the parent's axes.</summary>
    public static Tween LocalRotate(this Transform transform, Vector3 eulerDegrees, float durationSeconds, RotateMode mode = RotateMode.Fast) =>
        Own(transform, RotationTween(transform, TransformValue.LocalRotation, eulerDegrees, durationSeconds, mode), TweenProperty.Rotation, AddsUp(mode));

    /// <summary>Turns by Euler angles about the world's axes on top of the current rotation; full turns count, and it blends with other rotation tweens.</summary>
    public static Tween RotateBy(this Transform transform, Vector3 eulerDegrees, float durationSeconds) =>
        transform.Rotate(eulerDegrees, durationSeconds, RotateMode.WorldAxisAdd);

    /// <summary>Turns by Euler angles about the object's own axes on top of the current rotation; full turns count, and it blends with other rotation tweens.</summary>
    public static Tween LocalRotateBy(this Transform transform, Vector3 eulerDegrees, float durationSeconds) =>
        transform.LocalRotate(eulerDegrees, durationSeconds, RotateMode.LocalAxisAdd);

    /// <summary>Scales the local scale to <paramref name="target"/>.</summary>
    public static Tween Scale(this Transform transform, Vector3 target, float durationSeconds) =>
        Own(transform, Vector(transform, TransformValue.LocalScale, target, durationSeconds, snapping: false), TweenProperty.Scale);

    public static Tween Scale(this Transform transform, float uniformTarget, float durationSeconds) =>
        transform.Scale(new Vector3(uniformTarget), durationSeconds);

    /// <summary>
    /// Swings the local scale towards start + <paramref name="punch"/> and back around the start,
    /// <paramref name="vibrato"/> swings, each weaker, ending exactly at the start;
    /// <paramref name="elasticity"/> (0..1) is how far each swing overshoots back past the start.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float durationSeconds, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, punch, durationSeconds, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position: <paramref name="vibrato"/> random offsets per second of size up to
    /// <paramref name="strength"/>, each direction turned up to <paramref name="randomness"/> degrees from
    /// the last; with <paramref name="fadeOut"/> they shrink to nothing; it always ends at the start.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float durationSeconds, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(durationSeconds, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>As the other overload, with a strength per axis.</summary>
    public static Tween ShakePosition(this Transform transform, float durationSeconds, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalPosition, durationSeconds, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation by Euler offsets in degrees about the object's own axes, as <see cref="ShakePosition(Transform, float, float, int, float, bool, bool)"/> does.</summary>
    public static Tween ShakeRotation(this Transform transform, float durationSeconds, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(durationSeconds, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeRotation(this Transform transform, float durationSeconds, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalRotation, durationSeconds, strength, vibrato, randomness, snapping: false, fadeOut);

    /// <summary>
    /// Moves the world position to <paramref name="target"/> while the height rises
    /// <paramref name="power"/> above the straight path and falls back, <paramref name="jumps"/> times.
    /// </summary>
    public static Tween Jump(this Transform transform, Vector3 target, float power, int jumps, float durationSeconds, bool snapping = false) =>
        Own(transform, Spares(transform).Jumps.Rent().Prepare(transform, target, power, jumps, durationSeconds, snapping), TweenProperty.Position);

    // The shortcuts' tweens come from the runner's spares, so recycled ones cost nothing to start.
    private static TweenRunner Spares(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Engine.Current.Tweens;
    }

    private static Tween Vector(Transform transform, TransformValue value, Vector3 target, float durationSeconds, bool snapping) =>
        Spares(transform).Vectors.Rent().Prepare(transform, value, target, durationSeconds, snapping);

    private static Tween RotationTween(Transform transform, TransformValue value, Vector3 eulerDegrees, float durationSeconds, RotateMode mode) => mode switch
    {
        RotateMode.Fast => Spares(transform).EulerRotations.Rent().Prepare(transform, value, eulerDegrees, shortestWay: true, durationSeconds),
        RotateMode.FastBeyond360 => Spares(transform).EulerRotations.Rent().Prepare(transform, value, eulerDegrees, shortestWay: false, durationSeconds),
        RotateMode.WorldAxisAdd => Spares(transform).AddRotations.Rent().Prepare(transform, value, eulerDegrees, ownAxes: false, durationSeconds),
        RotateMode.LocalAxisAdd => Spares(transform).AddRotations.Rent().Prepare(transform, value, eulerDegrees, ownAxes: true, durationSeconds),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown rotate mode."),
    };

    private static Tween Punch(Transform transform, Vector3 punch, float durationSeconds, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Engine.Current.Tweens.Offsets.Rent();
        var keys = tween.Prepare(transform, TransformChannel.LocalScale, OffsetPath.KeyCount(vibrato), durationSeconds, snapping: false);
        OffsetPath.FillPunch(keys, punch, elasticity);
        return Engine.Current.Tweens.Add(tween);
    }

    private static Tween Shake(Transform transform, TransformChannel channel, float durationSeconds, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var offsets = (int)MathF.Round(Math.Max(0, vibrato) * durationSeconds, MidpointRounding.AwayFromZero);
        var tween = Engine.Current.Tweens.Offsets.Rent();
        var keys = tween.Prepare(transform, channel, OffsetPath.KeyCount(offsets), durationSeconds, snapping);
        OffsetPath.FillShake(keys, strength, randomness, fadeOut);
        return Engine.Current.Tweens.Add(tween);
    }

    // Added turns only change the rotation by what they turned since the last frame, so they add up.
    private static bool AddsUp(RotateMode mode) => mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd;

    private static Tween Own(Transform transform, Tween tween, TweenProperty property, bool addsUp = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        tween.Target = transform;
        tween.Animating(transform, property, addsUp);
        return Engine.Current.Tweens.Add(tween);
    }
}
