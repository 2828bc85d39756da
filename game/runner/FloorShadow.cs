using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps a shadow (or the player's ring) on the sand under a moving body: it follows the body across
/// the floor, stays at the floor's height whatever the body's own height, grows with the body's scale
/// and shrinks as the body rises away from the sand. Its parent carries no scale of its own.
/// </summary>
public sealed class FloorShadow : Component, IUpdatable
{
    /// <summary>The body the shadow lies under.</summary>
    public Transform? body;

    /// <summary>The height of the floor it lies on, in world space.</summary>
    public float floorY;

    /// <summary>The shadow's radius while the body's scale is 1.</summary>
    public float radiusAtScaleOne = 0.5f;

    /// <summary>Height above the floor at which the shadow has shrunk to half its size.</summary>
    public float halfSizeHeight = 6f;

    /// <summary>Above this height over the floor the shadow is not shown at all.</summary>
    public float hideAbove = float.PositiveInfinity;

    public void Update() => Fit();

    /// <summary>Puts the shadow under the body as it stands now.</summary>
    public void Fit()
    {
        if (body == null)
        {
            return;
        }

        var under = body.Position;
        var height = MathF.Max(0f, under.Y - floorY);
        var radius = height > hideAbove ? 0f : radiusAtScaleOne * MathF.Abs(body.LossyScale.X) * (halfSizeHeight / (halfSizeHeight + height));
        Transform.Position = under with { Y = floorY };
        Transform.LocalScale = new System.Numerics.Vector3(radius, 1f, radius);
    }

    protected override void Start() => Fit();
}
