/*
 * Fades an overlay image out from peakAlpha: Play arms the state and shows the image, then Update
 * advances the fade by frame time and hides the image once duration has passed.
 */
using Shoal;

namespace ReefRush;

/// <summary>A short white flash over the whole screen for a level gained; none with reduced motion.</summary>
public sealed class LevelUpFlash : Component, IUpdatable
{
    public Image? image;
    public float peakAlpha = 0.45f;
    public float duration = 0.3f;

    private float _elapsed;
    private bool _playing;

    public bool IsPlaying => _playing;

    public void Play()
    {
        if (image is null || SettingsData.ReduceMotion)
        {
            return;
        }

        _elapsed = 0f;
        _playing = true;
        image.GameObject.SetActive(true);
        image.Color = image.Color with { A = peakAlpha };
    }

    public void Update()
    {
        if (!_playing || image is null)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var k = _elapsed / duration;
        if (k >= 1f)
        {
            _playing = false;
            image.GameObject.SetActive(false);
            return;
        }

        // Squaring the remaining time drops the alpha fast at first: halfway through it is 0.45 *
        // 0.5 * 0.5 = 0.1125, a quarter of the peak.
        image.Color = image.Color with { A = peakAlpha * (1f - k) * (1f - k) };
    }
}
