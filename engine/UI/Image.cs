namespace Shoal;

/// <summary>
/// A coloured rectangle, rounded rectangle or circle, or one of the engine's sprites by name
/// (null: a plain shape). It can be filled partly, like a progress bar or a timer.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private float _cornerRadius;
    private float _outlineWidth;

    /// <summary>The name of one of <see cref="EngineOptions.Sprites"/>, or null for a plain shape.</summary>
    public string? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>For a radial fill: true grows clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius in canvas units; half the shorter side or more makes a pill or a circle.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = NonNegative(value);
    }

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width in canvas units, drawn inside the rectangle; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = NonNegative(value);
    }

    /// <summary>Keeps the sprite's own shape, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    private static float NonNegative(float value) => float.IsNaN(value) ? 0f : MathF.Max(0f, value);
}
