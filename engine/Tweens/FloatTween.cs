namespace Shoal;

/// <summary>Tweens a float.</summary>
internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(Func<float> getter, Action<float> setter, float endValue, float durationSeconds)
        : base(getter, setter, endValue, durationSeconds)
    {
    }

    // This form lands exactly on both ends, unlike from + (to - from) * t.
    internal static float Mix(float from, float to, float t) => (from * (1f - t)) + (to * t);

    protected override float Lerp(float from, float to, float t) => Mix(from, to, t);

    protected override float Add(float value, float offset) => value + offset;

    protected override float Round(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);
}
