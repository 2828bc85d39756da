using System.Numerics;

namespace Shoal;

/// <summary>Text drawn by the host in the shipped font; its size is measured through <see cref="FontMetrics.Current"/>.</summary>
public abstract class TextGraphic : Graphic
{
    private string _text = "";
    private float _fontSize = 36f;
    private string? _fittedText;
    private Vector2 _fittedRect;
    private float _fittedLow;
    private float _fittedHigh;
    private float _fittedScale;
    private IFontMetrics? _fittedMetrics;
    private float _fittedSize;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = ValidSize(value, nameof(FontSize));
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>True when long lines break at spaces to fit the rectangle's width.</summary>
    public virtual bool WrapsWords => false;

    /// <summary>The width of the widest line, unwrapped, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => TextLayout.Measure(_text, float.PositiveInfinity, _fontSize, FontMetrics.Current).X;

    /// <summary>The height of the text's lines (wrapped to the rectangle when the text wraps) at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => TextLayout.Measure(_text, WrapWidth(RectTransform?.Rect.Width ?? float.PositiveInfinity), _fontSize, FontMetrics.Current).Y;

    /// <summary>
    /// The font size the host should draw at in a rectangle of this size (in canvas units):
    /// <see cref="FontSize"/> grown by <see cref="TextScale.Current"/> as far as the text still fits.
    /// </summary>
    public virtual float ResolveFontSize(Vector2 rectSize)
    {
        var scale = TextScale.Current;
        return scale == 1f ? _fontSize : LargestFitting(_fontSize, _fontSize, scale, rectSize);
    }

    /// <summary>The width lines break at in a rectangle this wide; infinite when the text does not wrap.</summary>
    public float WrapWidth(float rectWidth) => WrapsWords ? rectWidth : float.PositiveInfinity;

    /// <summary>
    /// The largest size in <paramref name="low"/>..<paramref name="high"/> at which the text fits the
    /// rectangle (<paramref name="low"/> if none does), then grown towards <paramref name="high"/> ×
    /// <paramref name="scale"/> as far as it still fits. A text that does not fit at <paramref name="high"/>
    /// cannot grow, so a larger scale never draws it smaller than a scale of 1 does.
    /// </summary>
    protected float LargestFitting(float low, float high, float scale, Vector2 rectSize)
    {
        var metrics = FontMetrics.Current;

        // The host asks every frame; the search only runs again when something it depends on changed.
        if (ReferenceEquals(_fittedText, _text) && _fittedRect == rectSize && _fittedLow == low && _fittedHigh == high && _fittedScale == scale && ReferenceEquals(_fittedMetrics, metrics))
        {
            return _fittedSize;
        }

        float size;
        if (!Fits(high, rectSize, metrics))
        {
            size = Search(low, high, rectSize, metrics);
        }
        else if (scale > 1f)
        {
            var grown = high * scale;
            size = Fits(grown, rectSize, metrics) ? grown : Search(high, grown, rectSize, metrics);
        }
        else
        {
            size = high;
        }

        _fittedText = _text;
        _fittedRect = rectSize;
        _fittedLow = low;
        _fittedHigh = high;
        _fittedScale = scale;
        _fittedMetrics = metrics;
        _fittedSize = size;
        return size;
    }

    private float Search(float low, float high, Vector2 rectSize, IFontMetrics metrics)
    {
        // Text grows with its size, so the largest fitting size is found by halving the range.
        var floor = low;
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

        return MathF.Max(floor, MathF.Floor(low * 4f) / 4f);
    }

    private bool Fits(float size, Vector2 rectSize, IFontMetrics metrics)
    {
        var measured = TextLayout.Measure(_text, WrapWidth(rectSize.X), size, metrics);
        return measured.X <= rectSize.X + 0.001f && measured.Y <= rectSize.Y + 0.001f;
    }

    protected static float ValidSize(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "A font size must be zero or more.");
        }

        return value;
    }
}
