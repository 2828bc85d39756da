/*
 * Grows and fades a ring object over duration: Play shows it at the start size, Update moves it on
 * by frame time through Place, and the end of the run restores its scale and hides it.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>A ring that spreads out from under the fish and fades, for a level gained.</summary>
public sealed class LevelUpRing : Component, IUpdatable
{
    /// <summary>The ring's canvas object, lying flat at the fish's feet; hidden at rest.</summary>
    public Transform? ring;
    public CanvasGroup? group;
    public float startScale = 0.4f;
    public float endScale = 2.2f;
    public float duration = 0.5f;

    private float _elapsed;
    private bool _playing;
    private Vector3 _restScale;

    public bool IsPlaying => _playing;

    public void Play()
    {
        if (ring is null)
        {
            return;
        }

        // Read the rest scale only when idle: during a run Place has already changed LocalScale,
        // so a replay would take that size as the base.
        if (!_playing)
        {
            _restScale = ring.LocalScale;
        }

        _elapsed = 0f;
        _playing = true;
        ring.GameObject.SetActive(true);
        Place(0f);
    }

    public void Update()
    {
        if (!_playing || ring is null)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var k = _elapsed / duration;
        if (k >= 1f)
        {
            _playing = false;
            ring.LocalScale = _restScale;
            ring.GameObject.SetActive(false);
            return;
        }

        Place(k);
    }

    private void Place(float k)
    {
        // Fast at first, then slowing: at k = 0.5 eased is 0.75, giving a scale factor of 0.4 +
        // 1.8 * 0.75 = 1.75.
        var eased = 1f - ((1f - k) * (1f - k));
        ring!.LocalScale = _restScale * (startScale + ((endScale - startScale) * eased));
        if (group is not null)
        {
            group.Alpha = 1f - (k * k);
        }
    }
}
