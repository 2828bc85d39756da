using System.Numerics;

namespace Shoal;

/// <summary>
/// The punches and shakes running on one local value of one transform. They add up: the value is
/// its rest, read when the first of them started, plus every one's offset, so a pop begun during
/// another swings with it rather than from its swing, and the value comes back to its rest when
/// the last ends. One stopped mid-swing leaves its offset in the rest, so it stays where it is.
/// </summary>
internal sealed class OffsetStack
{
    // Room for a few at once, so the first punches and shakes on a value do not grow it in play.
    private readonly List<TransformOffsetTween> _members = new(4);
    private Vector3 _restVector;
    private Quaternion _restRotation;

    public Transform? Transform { get; private set; }

    public TransformChannel Channel { get; private set; }

    public bool IsEmpty => _members.Count == 0;

    public void Open(Transform transform, TransformChannel channel)
    {
        Transform = transform;
        Channel = channel;
        switch (channel)
        {
            case TransformChannel.LocalPosition:
                _restVector = transform.LocalPosition;
                break;
            case TransformChannel.LocalScale:
                _restVector = transform.LocalScale;
                break;
            default:
                _restRotation = transform.LocalRotation;
                break;
        }
    }

    /// <summary>Lets go of the transform, so a spare stack keeps no destroyed object alive.</summary>
    public void Close()
    {
        Transform = null;
        _members.Clear();
    }

    public void Join(TransformOffsetTween member) => _members.Add(member);

    public void Leave(TransformOffsetTween member)
    {
        if (!SameReference.Remove(_members, member) || member.Offset == Vector3.Zero)
        {
            return;
        }

        if (Channel == TransformChannel.LocalRotation)
        {
            _restRotation *= EulerAngles.ToQuaternion(member.Offset);
        }
        else
        {
            _restVector += member.Offset;
        }
    }

    /// <summary>Writes the rest with every member's offset laid on.</summary>
    public void Write(bool snapping)
    {
        var offset = Vector3.Zero;
        for (var i = 0; i < _members.Count; i++)
        {
            offset += _members[i].Offset;
        }

        var transform = Transform!;
        switch (Channel)
        {
            case TransformChannel.LocalPosition:
                transform.LocalPosition = Laid(offset, snapping);
                break;
            case TransformChannel.LocalScale:
                transform.LocalScale = Laid(offset, snapping);
                break;
            default:
                transform.LocalRotation = offset == Vector3.Zero ? _restRotation : _restRotation * EulerAngles.ToQuaternion(offset);
                break;
        }
    }

    private Vector3 Laid(Vector3 offset, bool snapping)
    {
        if (offset == Vector3.Zero)
        {
            return _restVector;
        }

        var value = _restVector + offset;
        return snapping ? Vector3Tween.RoundAll(value) : value;
    }
}
