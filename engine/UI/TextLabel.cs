using System.Numerics;

namespace Shoal;

/// <summary>
/// The rich text label: bold, an outline and a drop shadow, word wrap, and optional auto-sizing
/// that picks the largest font size between a minimum and a maximum at which the text fits.
/// </summary>
public sealed class TextLabel : TextGraphic
{
    private float _outlineWidth;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>How far the shadow is drawn from the text, in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    public bool WordWrap { get; set; } = true;

    public override bool WrapsWords => WordWrap;

    public bool AutoSize { get; set; }

    public float FontSizeMin
    {
        get => _fontSizeMin;
        set => _fontSizeMin = ValidSize(value, nameof(FontSizeMin));
    }

    public float FontSizeMax
    {
        get => _fontSizeMax;
        set => _fontSizeMax = ValidSize(value, nameof(FontSizeMax));
    }

    /// <summary>
    /// With <see cref="AutoSize"/>, the largest size in min..max (the maximum grown by
    /// <see cref="TextScale.Current"/>) at which the text fits the rectangle, the minimum if none does.
    /// </summary>
    public override float ResolveFontSize(Vector2 rectSize)
    {
        if (!AutoSize)
        {
            return base.ResolveFontSize(rectSize);
        }

        var low = MathF.Min(_fontSizeMin, _fontSizeMax);
        var high = MathF.Max(_fontSizeMin, _fontSizeMax);
        return LargestFitting(low, high, TextScale.Current, rectSize);
    }
}
