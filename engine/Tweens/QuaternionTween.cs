using System.Numerics;

namespace Shoal;

/// <summary>Tweens a rotation along the shortest arc.</summary>
internal sealed class QuaternionTween : ValueTween<Quaternion>
{
    public QuaternionTween(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float durationSeconds)
        : base(getter, setter, endValue, durationSeconds)
    {
    }

    protected override Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        // Slerp does not land bit-exactly on its ends.
        if (t == 0f)
        {
            return from;
        }

        return t == 1f ? to : Quaternion.Slerp(from, to, t);
    }

    protected override Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Normalize(value * offset);
}
