namespace Shoal;

/// <summary>Scene-wide lighting: the ambient light that reaches every surface.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; } = new(0.55f, 0.62f, 0.72f);

    public static float AmbientIntensity { get; set; } = 1f;

    /// <summary>The ambient colour times its intensity, as the host applies it.</summary>
    public static Color Ambient => new(AmbientColor.R * AmbientIntensity, AmbientColor.G * AmbientIntensity, AmbientColor.B * AmbientIntensity, AmbientColor.A);
}
