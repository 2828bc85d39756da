namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>The components of a 3-vector that a tween routine changes.</summary>
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
        XY = 3,
        XZ = 4,
        YZ = 5,
        ALL = 6,
    }
}
