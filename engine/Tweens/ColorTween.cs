/*
 * Blends and offsets colours channel by channel, using FloatTween.Mix so that t of 0 or 1 gives
 * exactly the end colours.
 */
namespace Shoal;

/// <summary>Tweens a colour, every channel including alpha.</summary>
internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(Func<Color> getter, Action<Color> setter, Color endValue, float durationSeconds)
        : base(getter, setter, endValue, durationSeconds)
    {
    }

    protected override Color Lerp(Color from, Color to, float t) => new(
        FloatTween.Mix(from.R, to.R, t),
        FloatTween.Mix(from.G, to.G, t),
        FloatTween.Mix(from.B, to.B, t),
        FloatTween.Mix(from.A, to.A, t));

    /// <summary>
    /// Nothing is clamped here: alpha 0.8 plus an offset of 0.5 passes 1.3 on.
    /// </summary>
    protected override Color Add(Color value, Color offset) =>
        new(value.R + offset.R, value.G + offset.G, value.B + offset.B, value.A + offset.A);
}
