/*
 * Drives one image's alpha from the level controller's events: a load's start makes it opaque at
 * once, its end fades it to clear over fadeTime. Start covers the screen before subscribing, and
 * OnDestroy unsubscribes from the controller kept in _levels.
 */
using ReefRush;
using Shoal;

namespace Quorin.UI;

/// <summary>A full-screen image, opaque while a level loads, that fades out once it has loaded.</summary>
public sealed class SceneFaderUI : Component
{
    public float fadeTime = 0.5f;
    public Image? fadeImage;

    private LevelsController? _levels;

    public void FadeSilent()
    {
        if (fadeImage is not null)
        {
            // A fade still running would go on lowering the alpha after it is set to 1.
            Tween.Kill(fadeImage);
            fadeImage.Color = fadeImage.Color with { A = 1f };
        }
    }

    public void FadeOut() => fadeImage?.Fade(0f, fadeTime);

    protected override void Awake() => fadeImage = GetComponent<Image>();

    protected override void Start()
    {
        FadeSilent();
        _levels = LevelsController.Instance;
        if (_levels != null)
        {
            _levels.OnLevelLoadingStart += FadeSilent;
            _levels.OnLevelLoaded += FadeOut;
        }
    }

    protected override void OnDestroy()
    {
        if (_levels is not null)
        {
            _levels.OnLevelLoadingStart -= FadeSilent;
            _levels.OnLevelLoaded -= FadeOut;
            _levels = null;
        }
    }
}
