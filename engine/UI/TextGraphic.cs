namespace Shoal;

/// <summary>Text drawn by the host in the shipped font; its size is measured through <see cref="FontMetrics.Current"/>.</summary>
public abstract class TextGraphic : Graphic
{
    private string _text = "";
    private float _fontSize = 36f;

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

    /// <summary>The font size the host should draw at in a rectangle of this size (in canvas units).</summary>
    public virtual float ResolveFontSize(System.Numerics.Vector2 rectSize) => _fontSize;

    /// <summary>The width lines break at in a rectangle this wide; infinite when the text does not wrap.</summary>
    public float WrapWidth(float rectWidth) => WrapsWords ? rectWidth : float.PositiveInfinity;

    protected static float ValidSize(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "A font size must be zero or more.");
        }

        return value;
    }
}
