/*
 * Spells each tag once, so trigger handlers such as FishiFish's compare one shared string.
 */
namespace ReefRush;

/// <summary>Scene object tags.</summary>
public static class ObjectsTags
{
    public const string Player = "Player";

    public static readonly string Obstacle = "Obstacle";

    public static readonly string PickUpObj = "PickUpObj";
}
