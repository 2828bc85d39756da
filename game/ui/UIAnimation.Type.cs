/*
 * Decides which component Init looks up and whether a run blends floats or colours.
 */
namespace ReefRush;

public sealed partial class UIAnimation
{
    /// <summary>The property an animation writes.</summary>
    public enum Type
    {
        PositionX = 0,
        PositionY = 1,
        ScaleX = 2,
        ScaleY = 3,
        RotationZ = 4,
        Width = 5,
        Height = 6,
        Color = 7,
        Alpha = 8,
    }
}
