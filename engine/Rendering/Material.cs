namespace Shoal;

/// <summary>How a mesh looks: a base colour, optional alpha blending, lighting on or off, a glow and an optional shader name.</summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color color) => Color = color;

    public string Name { get; set; } = "Material";

    public Color Color { get; set; } = Color.White;

    /// <summary>Blends by the colour's alpha and is drawn after the opaque meshes.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shows the colour as is, ignoring lights.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A shader found by name by the host; null for the standard lit or unlit one.</summary>
    public string? Shader { get; set; }

    public Material Clone() => new()
    {
        Name = Name,
        Color = Color,
        Transparent = Transparent,
        Unlit = Unlit,
        Emission = Emission,
        Shader = Shader,
    };
}
