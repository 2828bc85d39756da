using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// How the player's fish answers what happens to it: for each fish eaten a floating "+N" and a
/// burst of bubbles from the pools, a ring and a flash for a level gained, and for a push-back the
/// body's squash and a thump. The pools are made once, the first time a level needs them.
/// </summary>
public sealed class FishFeel : Component
{
    public Transform? body;

    /// <summary>What the "+N" rides along with: the part of the fish that slides across the lane.</summary>
    public Transform? follow;
    public LevelUpRing? ring;
    public LevelUpFlash? flash;

    /// <summary>Where the "+N" appears, from the fish's root, at body scale 1.</summary>
    public Vector3 pointsOffset = new(0.8f, 1.3f, 0f);

    /// <summary>The push-back thump, for whatever answers it beside the sound the fish plays itself.</summary>
    public event Action? OnThump;

    /// <summary>A fish of <paramref name="points"/> was eaten; <paramref name="levelGained"/> when it raised the fish's level.</summary>
    public void Ate(int points, Vector3 where, bool levelGained)
    {
        var pools = PoolManager.Instance;
        if (pools != null)
        {
            var height = body is null ? 1f : body.LocalScale.Y;
            var target = follow ?? Transform;
            var number = pools.ReuseObject(FeelTemplates.Points, target.Position, Quaternion.Identity);

            // On the side of the track's middle, so a fish at the edge keeps its number in view.
            var offset = pointsOffset * height;
            if (target.LocalPosition.X > 0f)
            {
                offset.X = -offset.X;
            }

            number?.Show(target, offset, points);
            pools.ReuseObject(FeelTemplates.Bubbles, where, Quaternion.Identity)?.Play();
        }

        if (levelGained)
        {
            ring?.Play();
            flash?.Play();
        }
    }

    /// <summary>A bigger fish threw the fish back: the body squashes and the thump sounds.</summary>
    public void PushedBack()
    {
        if (body is not null)
        {
            body.PunchScale(new Vector3(0.25f, -0.2f, -0.3f) * body.LocalScale.Y, 0.3f, 4, 0.6f).SetRecyclable();
        }

        Thump();
    }

    private void Thump() => OnThump?.Invoke();

    protected override void Start()
    {
        var pools = PoolManager.Instance;
        if (pools == null)
        {
            return;
        }

        pools.CreatePool(FeelTemplates.Points.GameObject, FeelTemplates.PoolSize);
        pools.CreatePool(FeelTemplates.Bubbles.GameObject, FeelTemplates.PoolSize);
    }
}
