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
    private string? _fittedText;
    private Vector2 _fittedRect;
    private float _fittedMin;
    private float _fittedMax;
    private IFontMetrics? _fittedMetrics;
    private float _fittedSize;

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

    /// <summary>With <see cref="AutoSize"/>, the largest size in min..max at which the text fits the rectangle (the minimum if none does).</summary>
    public override float ResolveFontSize(Vector2 rectSize)
    {
        if (!AutoSize)
        {
            return FontSize;
        }

        var metrics = FontMetrics.Current;
        var low = MathF.Min(_fontSizeMin, _fontSizeMax);
        var high = MathF.Max(_fontSizeMin, _fontSizeMax);

        // The host asks every frame; the search only runs again when something it depends on changed.
        if (ReferenceEquals(_fittedText, Text) && _fittedRect == rectSize && _fittedMin == low && _fittedMax == high && ReferenceEquals(_fittedMetrics, metrics))
        {
            return _fittedSize;
        }

        var size = Fits(high, rectSize, metrics) ? high : Search(low, high, rectSize, metrics);
        _fittedText = Text;
        _fittedRect = rectSize;
        _fittedMin = low;
        _fittedMax = high;
        _fittedMetrics = metrics;
        _fittedSize = size;
        return size;
    }

    private float Search(float low, float high, Vector2 rectSize, IFontMetrics metrics)
    {
        // Text grows with its size, so the largest fitting size is found by halving the range.
        for (var i = 0; i < 12 && high - low > 0.25f; i++)
        {
            var middle = (low + high) * 0.5f;
            if (Fits(middle, rectSize, metrics))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return MathF.Floor(low * 4f) / 4f;
    }

    private bool Fits(float size, Vector2 rectSize, IFontMetrics metrics)
    {
        var measured = TextLayout.Measure(Text, WrapWidth(rectSize.X), size, metrics);
        return measured.X <= rectSize.X + 0.001f && measured.Y <= rectSize.Y + 0.001f;
    }
}
