using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps the player's level labels just above its body, whose shape changes with the level and
/// whose scale grows with it.
/// </summary>
public sealed class LabelAboveFish : Component, IUpdatable
{
    public Fish? fish;

    /// <summary>By level (entry i for level i): the height of that skin's top at scale 1.</summary>
    public float[] topAtScaleOne = [];

    /// <summary>Clearance between the body's top and the label's bottom.</summary>
    public float gap;

    public void Update()
    {
        var body = fish?.rotationTransform;
        if (fish is null || body is null || topAtScaleOne.Length == 0)
        {
            return;
        }

        var top = topAtScaleOne[Math.Clamp(fish.state, 0, topAtScaleOne.Length - 1)];
        Transform.LocalPosition = Transform.LocalPosition with { Y = (top * body.LocalScale.Y) + gap };
    }
}
