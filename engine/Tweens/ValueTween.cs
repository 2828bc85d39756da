namespace Shoal;

/// <summary>A tween of one value reached through a getter (read once, at start) and a setter (every frame).</summary>
internal abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endValue;
    private T _from;
    private T _to;

    protected ValueTween(Func<T> getter, Action<T> setter, T endValue, float durationSeconds)
        : base(durationSeconds)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
    }

    /// <summary>Rounds every written value to whole numbers (pixel-exact moves).</summary>
    public bool Snapping { get; init; }

    private protected override void OnStart()
    {
        _from = _getter();
        _to = IsRelative ? Add(_from, _endValue) : _endValue;
    }

    private protected override void Render(int pass, float progress)
    {
        var value = Lerp(_from, _to, Easing.Evaluate(Ease, progress));
        _setter(Snapping ? Round(value) : value);
    }

    /// <summary>Interpolates so that 0 gives exactly <paramref name="from"/> and 1 exactly <paramref name="to"/>.</summary>
    protected abstract T Lerp(T from, T to, float t);

    protected abstract T Add(T value, T offset);

    protected virtual T Round(T value) => value;
}
