namespace Shoal;

/// <summary>Measures text in the shipped font; the host implements it, tests fake it. Sizes and results share one unit.</summary>
public interface IFontMetrics
{
    /// <summary>The width of one line of text at a font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line to the next at a font size.</summary>
    float LineHeight(float fontSize);
}
