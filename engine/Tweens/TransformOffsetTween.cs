using System.Numerics;

namespace Shoal;

/// <summary>
/// A punch or shake of a transform's local position, scale or rotation: the start value, read when
/// the tween starts, with an offset along a key path laid onto it (added to a vector, or turned
/// about the object's own axes, in degrees, for the rotation). It ends exactly at the start. It
/// reads and writes the transform itself and keeps its keys from one use to the next, so a
/// recycled one allocates nothing.
/// </summary>
internal sealed class TransformOffsetTween : Tween
{
    private Vector3[] _keys = [];
    private int _keyCount;
    private Transform? _transform;
    private TransformChannel _channel;
    private bool _snapping;
    private Vector3 _startVector;
    private Quaternion _startRotation;

    public TransformOffsetTween()
        : base(0f)
    {
    }

    /// <summary>Sets the tween up as new and returns its keys, of <paramref name="keyCount"/> length, to fill.</summary>
    public Span<Vector3> Prepare(Transform transform, TransformChannel channel, int keyCount, float durationSeconds, bool snapping)
    {
        ResetForReuse(durationSeconds);
        Ease = Ease.Linear;
        Target = transform;
        _transform = transform;
        _channel = channel;
        _snapping = snapping;
        if (_keys.Length < keyCount)
        {
            _keys = new Vector3[keyCount];
        }

        _keyCount = keyCount;
        return _keys.AsSpan(0, keyCount);
    }

    private protected override void OnStart()
    {
        var transform = _transform!;
        switch (_channel)
        {
            case TransformChannel.LocalPosition:
                _startVector = transform.LocalPosition;
                break;
            case TransformChannel.LocalScale:
                _startVector = transform.LocalScale;
                break;
            default:
                _startRotation = transform.LocalRotation;
                break;
        }
    }

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        var offset = eased == 0f || eased == 1f ? Vector3.Zero : OffsetPath.Sample(_keys.AsSpan(0, _keyCount), eased);
        var transform = _transform!;
        switch (_channel)
        {
            case TransformChannel.LocalPosition:
                transform.LocalPosition = Laid(offset);
                break;
            case TransformChannel.LocalScale:
                transform.LocalScale = Laid(offset);
                break;
            default:
                transform.LocalRotation = offset == Vector3.Zero ? _startRotation : _startRotation * EulerAngles.ToQuaternion(offset);
                break;
        }
    }

    private Vector3 Laid(Vector3 offset)
    {
        if (offset == Vector3.Zero)
        {
            return _startVector;
        }

        var value = _startVector + offset;
        return _snapping ? Vector3Tween.RoundAll(value) : value;
    }
}
