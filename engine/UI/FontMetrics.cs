using System.Diagnostics.CodeAnalysis;

namespace Shoal;

/// <summary>The metrics that text layout measures with: the host's font once it has set them, else an approximation.</summary>
public static class FontMetrics
{
    private static IFontMetrics _current = ApproximateFontMetrics.Instance;

    /// <summary>Setting null goes back to the approximation.</summary>
    [AllowNull]
    public static IFontMetrics Current
    {
        get => _current;
        set => _current = value ?? ApproximateFontMetrics.Instance;
    }
}
