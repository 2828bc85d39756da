namespace Shoal;

/// <summary>Metrics for when the host has given none: every character half the font size wide, lines 1.2 × the size apart.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
