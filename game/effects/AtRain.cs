/*
 * Feeds the shader from public fields: the base class loads the texture in Start and calls
 * SetParameters for each image about to be drawn, so a changed field shows on the next one.
 */
using Shoal;

namespace ReefRush;

/// <summary>Rain on the lens: drops that sit and drift across the image, streaks, and an optional storm flash.</summary>
public sealed class AtRain : CameraWeatherEffect
{
    public float Fade = 1f;
    public float Intensity = 0.5f;
    public float DirectionX = 0.12f;
    public float Size = 1.5f;
    public float Speed = 0.275f;
    public float Distortion = 0.05f;
    public float StormFlashOnOff = 1f;

    public override string ShaderName => "CameraEffect/AtRain";

    protected override void LoadTextures() => Texture2 = WeatherTextures.Load("AtRain");

    protected override void SetParameters(ImageEffect effect, int width, int height)
    {
        effect.SetFloat("_Value", Fade);
        effect.SetFloat("_Value2", Intensity);
        effect.SetFloat("_Value3", DirectionX);
        // Speed and Size go out in the reverse of their declared order, so match these lines by
        // parameter name, not by field position.
        effect.SetFloat("_Value4", Speed);
        effect.SetFloat("_Value5", Size);
        effect.SetFloat("_Value6", Distortion);
        effect.SetFloat("_Value7", StormFlashOnOff);
        effect.SetVector("_ScreenResolution", Resolution(width, height));
        SetTexture(effect, "Texture2", Texture2);
    }
}
