namespace Shoal;

/// <summary>The kinds of light the host draws.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward direction, like the sun.</summary>
    Directional,
}
