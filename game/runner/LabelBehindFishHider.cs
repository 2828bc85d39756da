using Shoal;

namespace ReefRush;

/// <summary>
/// Hides an enemy's label once the player's fish has passed it: the label would otherwise sit
/// between the fish and the camera, large and in the way.
/// </summary>
public sealed class LabelBehindFishHider : Component, IUpdatable
{
    public GameObject? label;

    /// <summary>The player's fish, whose body the enemy has to fall behind.</summary>
    public Transform? fish;

    /// <summary>How far behind the fish the enemy may be before its label goes.</summary>
    public float margin = 1f;

    public void Update()
    {
        if (label is null || fish == null || !label.ActiveSelf)
        {
            return;
        }

        if (Transform.Position.Z < fish.Position.Z - margin)
        {
            label.SetActive(false);
        }
    }
}
