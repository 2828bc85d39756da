using Shoal;

namespace ReefRush;

/// <summary>
/// What every weather effect over a camera shares: before its first frame it loads its textures and
/// finds its shader; each time the camera's image is drawn it advances <see cref="TimeX"/> and hands the
/// image effect its parameters; when disabled it drops its material, which is rebuilt on next use.
/// The per-frame update does nothing: all the work happens as the image is drawn.
/// </summary>
public abstract class CameraWeatherEffect : Component
{
    /// <summary>The shader's name, as the host finds it under the effects' shader folder; none passes the image through.</summary>
    public string? SCShader;

    /// <summary>The running time parameter, in seconds from 1, back to 0 after passing 100.</summary>
    public float TimeX = 1f;

    /// <summary>Built from <see cref="SCShader"/> on first use; never shown in a scene nor saved with it.</summary>
    public ImageEffect? SCMaterial;

    public ImageData? Texture2;

    private const float TimeXWrap = 100f;

    private readonly Action<ImageEffect, int, int> _beforeRender;
    private Camera? _camera;
    private bool _started;

    protected CameraWeatherEffect() => _beforeRender = (_, width, height) => RenderImage(width, height);

    /// <summary>The shader this member draws with, e.g. "CameraEffect/AtRain".</summary>
    public abstract string ShaderName { get; }

    /// <summary>The material, made from <see cref="SCShader"/> when there is none yet; null without a shader.</summary>
    public ImageEffect? material
    {
        get
        {
            if (SCMaterial is null && !string.IsNullOrEmpty(SCShader))
            {
                SCMaterial = new ImageEffect(SCShader) { BeforeRender = _beforeRender };
            }

            return SCMaterial;
        }
    }

    /// <summary>
    /// The camera image of <paramref name="width"/> × <paramref name="height"/> pixels is about to be
    /// drawn through the material. Without a shader the image passes through untouched and nothing moves.
    /// </summary>
    public void RenderImage(int width, int height)
    {
        var effect = material;
        if (effect is null)
        {
            return;
        }

        TimeX += Time.DeltaTime;
        if (TimeX > TimeXWrap)
        {
            TimeX = 0f;
        }

        effect.SetFloat("_TimeX", TimeX);
        SetParameters(effect, width, height);
    }

    /// <summary>Sets this member's parameters, after "_TimeX", in the order the shader's author listed them.</summary>
    protected abstract void SetParameters(ImageEffect effect, int width, int height);

    /// <summary>Loads the member's textures by name; fields left null have none.</summary>
    protected abstract void LoadTextures();

    /// <summary>The camera this effect sits on, or null.</summary>
    protected Camera? TargetCamera => _camera;

    protected static System.Numerics.Vector4 Resolution(int width, int height) => new(width, height, 0f, 0f);

    /// <summary>Sets a texture parameter when the texture is there; a missing one leaves the shader's own default.</summary>
    protected static void SetTexture(ImageEffect effect, string name, ImageData? texture)
    {
        if (texture is not null)
        {
            effect.SetTexture(name, texture);
        }
    }

    protected override void Start()
    {
        LoadTextures();
        SCShader ??= ShaderName;
        _camera = GetComponent<Camera>();
        if (!WeatherSupport.ImageEffects || _camera is null)
        {
            if (_camera is null)
            {
                Log.Warning($"[{GetType().Name}] {Name} has no camera to draw over; the effect is turned off.");
            }

            Enabled = false;
            return;
        }

        _started = true;
        Attach();
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            Attach();
        }
    }

    protected override void OnDisable()
    {
        if (SCMaterial is not null)
        {
            _camera?.ImageEffects.Remove(SCMaterial);
            SCMaterial = null;
        }
    }

    protected override void OnDestroy() => OnDisable();

    private void Attach()
    {
        var effect = material;
        if (_camera is not null && effect is not null && !_camera.ImageEffects.Contains(effect))
        {
            _camera.ImageEffects.Add(effect);
        }
    }
}
