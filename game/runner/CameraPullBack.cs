using Shoal;

namespace ReefRush;

/// <summary>
/// Moves the camera back along its view as the player's fish grows, so that a big fish stays in
/// view with the track ahead of it. It moves the camera within the rig, leaving the rig to the
/// finish view and the shakes.
/// </summary>
public sealed class CameraPullBack : Component, IUpdatable
{
    public Fish? fish;

    /// <summary>Units the camera moves back per unit of body scale above 1.</summary>
    public float perScale;

    /// <summary>How quickly the camera follows a change of size, per second.</summary>
    public float rate = 3f;

    private float _distance;

    public void Update()
    {
        var body = fish == null ? null : fish.rotationTransform;
        if (body is null)
        {
            return;
        }

        var wanted = perScale * MathF.Max(0f, body.LocalScale.X - 1f);
        _distance += (wanted - _distance) * Math.Clamp(Time.DeltaTime * rate, 0f, 1f);
        Transform.LocalPosition = Transform.LocalPosition with { Z = -_distance };
    }

    protected override void Start()
    {
        // The level's first view already fits the fish it starts with.
        var body = fish == null ? null : fish.rotationTransform;
        if (body is not null)
        {
            _distance = perScale * MathF.Max(0f, body.LocalScale.X - 1f);
        }
    }
}
