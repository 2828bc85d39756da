namespace ReefRush;

/// <summary>Names of material properties.</summary>
public static class MaterialProperties
{
    public const string Emission = "_EmissionColor";
}
