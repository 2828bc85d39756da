using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Runs a camera's image effects in list order. The camera's image is drawn into image 0; each effect
/// reads the last result and writes the other of two images, and the last effect writes the screen.
/// Disabled effects and effects whose shader is missing are left out, and with none left the camera
/// draws straight to the screen with no extra pass.
/// </summary>
internal sealed class ImageEffectChain
{
    public const int Screen = -1;

    /// <summary>The image the camera draws into when <see cref="Prepare"/> found effects to run.</summary>
    public const int CameraImage = 0;

    private readonly List<ImageEffect> _active = new();
    private readonly HashSet<ImageEffect> _reportedFailures = new(ReferenceEqualityComparer.Instance);

    public int ActiveCount => _active.Count;

    /// <summary>Picks the effects that will run for <paramref name="camera"/>; true when there is at least one.</summary>
    public bool Prepare(Camera camera, IEffectPasses passes)
    {
        _active.Clear();
        var effects = camera.ImageEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect is not null && effect.Enabled && passes.CanDraw(effect))
            {
                _active.Add(effect);
            }
        }

        return _active.Count > 0;
    }

    /// <summary>Draws the prepared effects, each after its <see cref="ImageEffect.BeforeRender"/> call with the image size.</summary>
    public void Run(int width, int height, IEffectPasses passes)
    {
        var source = CameraImage;
        for (var i = 0; i < _active.Count; i++)
        {
            var effect = _active[i];
            CallBeforeRender(effect, width, height);
            var target = i == _active.Count - 1 ? Screen : 1 - source;
            passes.Draw(effect, source, target);
            source = target;
        }

        _active.Clear();
    }

    // A failing callback must not stop the frame: the effect draws with the values it has, and the
    // failure is logged once so that a callback failing every frame does not flood the log.
    private void CallBeforeRender(ImageEffect effect, int width, int height)
    {
        try
        {
            effect.BeforeRender?.Invoke(effect, width, height);
        }
        catch (Exception exception)
        {
            if (_reportedFailures.Add(effect))
            {
                Log.Error($"The image effect '{effect.ShaderName}' failed before drawing; it draws with its last values: {exception}");
            }
        }
    }
}
