using Shoal;

namespace ReefRush;

/// <summary>
/// Shows the check or the cross beside an enemy's level number, following the colour of the enemy's
/// tinted label image, so the cue does not rest on colour alone.
/// </summary>
public sealed class EdibleMark : Component, IUpdatable
{
    /// <summary>The label image the enemy tints green or red.</summary>
    public Image? tintSource;

    /// <summary>The image that shows the mark.</summary>
    public Image? mark;

    public void Update()
    {
        if (tintSource is null || mark is null)
        {
            return;
        }

        var sprite = EnemyArt.MarkFor(tintSource.Color);
        if (!ReferenceEquals(mark.Sprite, sprite))
        {
            mark.Sprite = sprite;
        }
    }
}
