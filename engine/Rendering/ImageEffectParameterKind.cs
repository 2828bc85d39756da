namespace Shoal;

/// <summary>What an image-effect parameter holds, so the host knows which shader uniform to set.</summary>
public enum ImageEffectParameterKind
{
    Float,
    Vector,
    Color,

    /// <summary>A texture found by name by the host.</summary>
    Texture,
}
