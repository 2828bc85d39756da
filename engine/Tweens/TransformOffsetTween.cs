using System.Numerics;

namespace Shoal;

/// <summary>
/// A punch or shake of a transform's local position, scale or rotation: an offset along a key path
/// laid onto the value's rest (added to a vector, or turned about the object's own axes, in
/// degrees, for the rotation). The punches and shakes of one value add up through their
/// <see cref="OffsetStack"/>, and the value ends exactly at its rest. It keeps its keys from one
/// use to the next, so a recycled one allocates nothing.
/// </summary>
internal sealed class TransformOffsetTween : Tween
{
    // Room for a punch or shake of ten swings: a spare made before play needs no new keys in it.
    private Vector3[] _keys = new Vector3[OffsetPath.KeyCount(10)];
    private int _keyCount;
    private Transform? _transform;
    private TransformChannel _channel;
    private bool _snapping;
    private OffsetStack? _stack;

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
        Animating(transform, channel switch
        {
            TransformChannel.LocalPosition => TweenProperty.Position,
            TransformChannel.LocalScale => TweenProperty.Scale,
            _ => TweenProperty.Rotation,
        }, addsUp: true);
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

    internal override ISpareTweens SparesIn(TweenRunner runner) => runner.Offsets;

    internal override void ForgetTarget() => _transform = null;

    /// <summary>The offset laid on at the moment shown, in the channel's units.</summary>
    public Vector3 Offset { get; private set; }

    internal override void End(TweenPhase phase)
    {
        base.End(phase);
        if (_stack is not null)
        {
            Runner?.OffsetStacks.Leave(_stack, this);
            _stack = null;
        }
    }

    private protected override void OnStart()
    {
        Offset = Vector3.Zero;
        _stack = Runner?.OffsetStacks.Join(_transform!, _channel, this);
    }

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        Offset = eased == 0f || eased == 1f ? Vector3.Zero : OffsetPath.Sample(_keys.AsSpan(0, _keyCount), eased);
        _stack?.Write(_snapping);
    }
}
