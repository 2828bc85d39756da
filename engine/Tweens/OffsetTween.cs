using System.Numerics;

namespace Shoal;

/// <summary>
/// A punch or shake: the start value, read when the tween starts, with an offset along a key path
/// laid onto it by <c>apply</c> (added to a vector, turned into a rotation about its own axes). It
/// ends exactly at the start.
/// </summary>
internal sealed class OffsetTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Vector3[] _keys;
    private readonly Func<T, Vector3, T> _apply;
    private T? _start;

    /// <param name="apply">The value at an offset from the start; called every frame, so it must not allocate.</param>
    public OffsetTween(Func<T> getter, Action<T> setter, Vector3[] keys, float durationSeconds, Func<T, Vector3, T> apply)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        _keys = keys;
        _apply = apply;
        Ease = Ease.Linear;
    }

    private protected override void OnStart() => _start = _getter();

    private protected override void Render(int pass, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        if (eased == 0f || eased == 1f)
        {
            _setter(_start!);
            return;
        }

        _setter(_apply(_start!, OffsetPath.Sample(_keys, eased)));
    }
}
