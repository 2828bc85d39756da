using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Sends each child drop outward in its own direction while it shrinks to nothing, then destroys the burst.</summary>
public sealed class BloodBurstMotion : Component
{
    /// <summary>How far the drops fly.</summary>
    public float spread = 1.2f;

    public float duration = 0.45f;

    protected override void Start()
    {
        var transform = Transform;
        var count = transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var drop = transform.GetChild(i);
            drop.LocalMove(Direction(i, count) * spread, duration);
            drop.Scale(0f, duration * 0.6f).SetDelay(duration * 0.4f);
        }

        Destroy(GameObject, duration + 0.05f);
    }

    /// <summary>Directions spread evenly over a sphere, leaning upward so the burst reads above the sand.</summary>
    internal static Vector3 Direction(int index, int count)
    {
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        var y = 1f - ((index + 0.5f) * 1.6f / count);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
        var (sin, cos) = MathF.SinCos(index * golden);
        return Vector3.Normalize(new Vector3(cos * ring, y + 0.25f, sin * ring));
    }
}
