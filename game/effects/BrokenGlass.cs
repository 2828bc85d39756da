/*
 * Hands the crack amounts and the light amount to the shader each time the base class prepares the
 * camera's image; the texture is loaded beforehand, in the base's Start.
 */
using Shoal;

namespace ReefRush;

/// <summary>Cracked glass over the camera: four crack patterns of rising damage, bending the image along the cracks.</summary>
public sealed class BrokenGlass : CameraWeatherEffect
{
    public float Broken_Small;
    public float Broken_Medium;
    public float Broken_High;
    public float Broken_Big = 1f;
    public float LightReflect = 0.002f;

    public override string ShaderName => "CameraEffect/BrokenGlass";

    protected override void LoadTextures() => Texture2 = WeatherTextures.Load("BrokenGlass");

    protected override void SetParameters(ImageEffect effect, int width, int height)
    {
        // LightReflect is declared last but takes _Value, which moves the four crack amounts on to
        // _Value2 through _Value5.
        effect.SetFloat("_Value", LightReflect);
        effect.SetFloat("_Value2", Broken_Small);
        effect.SetFloat("_Value3", Broken_Medium);
        effect.SetFloat("_Value4", Broken_High);
        effect.SetFloat("_Value5", Broken_Big);
        SetTexture(effect, "_MainTex2", Texture2);
    }
}
