namespace Shoal;

/// <summary>Scene-wide lighting: the ambient light that reaches every surface. Each engine starts from the default light.</summary>
public static class RenderSettings
{
    public static Color AmbientColor
    {
        get => FacadeState.Active.AmbientColor;
        set => FacadeState.Active.AmbientColor = value;
    }

    public static float AmbientIntensity
    {
        get => FacadeState.Active.AmbientIntensity;
        set => FacadeState.Active.AmbientIntensity = value;
    }

    /// <summary>The ambient colour times its intensity, as the host applies it.</summary>
    public static Color Ambient
    {
        get
        {
            var state = FacadeState.Active;
            var color = state.AmbientColor;
            var intensity = state.AmbientIntensity;
            return new(color.R * intensity, color.G * intensity, color.B * intensity, color.A);
        }
    }
}
