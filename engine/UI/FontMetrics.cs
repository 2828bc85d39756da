using System.Diagnostics.CodeAnalysis;

namespace Shoal;

/// <summary>
/// The metrics that text layout measures with: the host's font once it has set them, else an
/// approximation. Each engine starts with the approximation.
/// </summary>
public static class FontMetrics
{
    /// <summary>Setting null goes back to the approximation.</summary>
    [AllowNull]
    public static IFontMetrics Current
    {
        get => FacadeState.Active.FontMetrics;
        set => FacadeState.Active.FontMetrics = value ?? ApproximateFontMetrics.Instance;
    }
}
