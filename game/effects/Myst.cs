/*
 * Scales the mist's settings for its shader on every drawn image and asks the camera for the depth
 * it needs. With AutoAnimatedNear on, it also moves _Distance itself, so that public field is
 * running state as well as a setting.
 */
using Shoal;

namespace ReefRush;

/// <summary>Mist that thickens with the distance read from the camera's depth, its near edge optionally sweeping to and fro.</summary>
public sealed class Myst : CameraWeatherEffect
{
    public bool _Visualize;
    public float _FixDistance = 1f;
    public float _Distance = 0.5f;
    public float _Size = 0.1f;
    public float DistortionLevel = 1.2f;
    public float DistortionSize = 1.4f;
    public float LightIntensity = 0.08f;
    public bool AutoAnimatedNear;
    public float AutoAnimatedNearSpeed = 0.5f;

    public override string ShaderName => "CameraEffect/Myst";

    protected override void LoadTextures() => Texture2 = WeatherTextures.Load("Myst");

    protected override void SetParameters(ImageEffect effect, int width, int height)
    {
        if (AutoAnimatedNear)
        {
            _Distance += Time.DeltaTime * AutoAnimatedNearSpeed;
            // The sweep jumps to the opposite end instead of turning round; a negative speed uses
            // the second test. At speed 0.5 the span from -1 to 1 takes 4 seconds.
            if (_Distance > 1f)
            {
                _Distance = -1f;
            }

            if (_Distance < -1f)
            {
                _Distance = 1f;
            }
        }

        var camera = TargetCamera;
        if (camera is not null)
        {
            camera.DepthTextureRequested = true;
        }

        effect.SetFloat("_Near", _Distance);
        effect.SetFloat("_Far", _Size);
        effect.SetFloat("_Visualize", _Visualize ? 1f : 0f);
        effect.SetFloat("_FixDistance", _FixDistance);
        effect.SetFloat("_DistortionLevel", DistortionLevel * 28f);
        effect.SetFloat("_DistortionSize", DistortionSize * 16f);
        effect.SetFloat("_LightIntensity", LightIntensity * 64f);
        SetTexture(effect, "_MainTex2", Texture2);
        // Relative to a far plane of 1000: a camera reaching 500 gives 2, and no camera gives 1.
        effect.SetFloat("_FarCamera", 1000f / (camera?.FarClipPlane ?? 1000f));
        effect.SetVector("_ScreenResolution", Resolution(width, height));
    }
}
