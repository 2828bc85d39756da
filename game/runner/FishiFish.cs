using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>A small fish that the player's fish knocks out of the way by touching it; it changes nothing in the game.</summary>
public sealed class FishiFish : Component, ITriggerEnterHandler
{
    // Made as the fish wakes, with the level: each of the many knocked out over a run costs nothing then.
    private Action? _shrinkAway;
    private Action? _destroySelf;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ObjectsTags.Player))
        {
            return;
        }

        // Knocked out once: a second touch as it falls back would start the leap over again.
        if (GetComponent<Collider>() is { } trigger)
        {
            trigger.Enabled = false;
        }

        // Many are knocked out over a run: their tweens are recycled.
        Transform.Rotate(Transform.Forward * 270f, 1f).SetRecyclable();

        // Along the world's up, unlike the fish and the shark, so a tumbled fish still leaps upwards.
        Transform.Jump(Transform.Position + (Vector3.UnitY * 0.5f), 2f, 1, 0.5f).OnComplete(_shrinkAway ??= ShrinkAway).SetRecyclable();
    }

    protected override void Awake()
    {
        _shrinkAway = ShrinkAway;
        _destroySelf = DestroySelf;
    }

    private void ShrinkAway() => Transform.Scale(0f, 0.2f).OnComplete(_destroySelf ??= DestroySelf).SetRecyclable();

    private void DestroySelf() => Destroy(GameObject);
}
