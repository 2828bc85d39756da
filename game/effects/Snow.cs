/*
 * Passes the snow settings and texture to the shader as each image is about to be drawn, after the
 * base class has advanced the time. The fields are read afresh on each call, so changes apply from
 * the next image.
 */
using Shoal;

namespace ReefRush;

/// <summary>Snow falling in layers over the image, thinner over objects near the camera (read from its depth).</summary>
public sealed class Snow : CameraWeatherEffect
{
    public bool _Visualize;
    public float _FixDistance = 5f;
    public float Snow_Near = 0.08f;
    public float Snow_Far = 0.55f;
    public float Fade = 1f;
    public float Intensity = 1f;
    public float Size = 1f;
    public float Speed = 0.275f;
    public float SnowWithoutObject = 1f;

    public override string ShaderName => "CameraEffect/Snow";

    protected override void LoadTextures() => Texture2 = WeatherTextures.Load("Snow");

    protected override void SetParameters(ImageEffect effect, int width, int height)
    {
        if (TargetCamera is { } camera)
        {
            // The shader reads depth, so the request is repeated with each image and holds even if
            // something else clears it.
            camera.DepthTextureRequested = true;
        }

        effect.SetFloat("_Value", Fade);
        effect.SetFloat("_Value2", Intensity);
        // Speed is scaled here, so the default 0.275 reaches the shader as 1.65.
        effect.SetFloat("_Value4", Speed * 6f);
        effect.SetFloat("_Value5", Size);
        effect.SetFloat("_Visualize", _Visualize ? 1f : 0f);
        effect.SetFloat("_FixDistance", _FixDistance);
        effect.SetFloat("Drop_Near", Snow_Near);
        effect.SetFloat("Drop_Far", Snow_Far);
        effect.SetFloat("Drop_With_Obj", SnowWithoutObject);
        effect.SetVector("_ScreenResolution", Resolution(width, height));
        SetTexture(effect, "Texture2", Texture2);
    }
}
