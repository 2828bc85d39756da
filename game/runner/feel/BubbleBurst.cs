using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A small burst of bubbles where a fish was eaten: each child bubble drifts out and up in its own
/// direction and shrinks away, then the burst goes back to its pool.
/// </summary>
public sealed class BubbleBurst : PoolObject, IUpdatable
{
    public float spread = 0.9f;
    public float lift = 1.2f;
    public float duration = 0.6f;

    private float _elapsed;
    private bool _playing;

    public bool IsPlaying => _playing;

    /// <summary>Starts the burst at its place now.</summary>
    public void Play()
    {
        _elapsed = 0f;
        _playing = true;
        Place(0f);
    }

    public override void OnObjectReuse()
    {
        base.OnObjectReuse();
        _playing = false;
    }

    public void Update()
    {
        if (!_playing)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var k = _elapsed / duration;
        if (k >= 1f)
        {
            _playing = false;
            Destroy();
            return;
        }

        Place(k);
    }

    private void Place(float k)
    {
        var transform = Transform;
        var count = transform.ChildCount;
        var outward = 1f - ((1f - k) * (1f - k));
        for (var i = 0; i < count; i++)
        {
            var bubble = transform.GetChild(i);
            var direction = BloodBurstMotion.Direction(i, count);
            bubble.LocalPosition = (direction * (spread * outward)) + new Vector3(0f, lift * k, 0f);
            var size = FeelTemplates.BubbleSize(i) * (k < 0.5f ? 1f : 1f - ((k - 0.5f) * 2f));
            bubble.LocalScale = new Vector3(size);
        }
    }
}
