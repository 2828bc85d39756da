namespace ReefRush;

public sealed partial class InputSystem
{
    /// <summary>The main direction of a swipe on screen.</summary>
    public enum SwipeDirection
    {
        Up = 0,
        Down = 1,
        Right = 2,
        Left = 3,
    }
}
