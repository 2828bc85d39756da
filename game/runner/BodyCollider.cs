using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps a sphere collider on a fish's body: before every physics step its centre moves to the body
/// (which may slide away from the collider's object) and its radius follows the body's own scale
/// (which grows with the fish's level and pops when it eats).
/// </summary>
public sealed class BodyCollider : Component, IFixedUpdatable
{
    public SphereCollider? sphere;

    /// <summary>The body the sphere stays on.</summary>
    public Transform? body;

    /// <summary>The sphere's radius while the body's scale is 1.</summary>
    public float radiusAtScaleOne = 0.5f;

    public void FixedUpdate() => Fit();

    /// <summary>Moves and sizes the sphere to the body as it stands now.</summary>
    public void Fit()
    {
        if (sphere is null || body is null)
        {
            return;
        }

        sphere.Center = Transform.InverseTransformPoint(body.Position);
        sphere.Radius = radiusAtScaleOne * MathF.Abs(body.LocalScale.X);
    }

    protected override void Start() => Fit();
}
