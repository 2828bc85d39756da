namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>Where a move or rotate routine reads and writes: world values, or values relative to the parent.</summary>
    public enum Space
    {
        World = 0,

        /// <summary>Any value other than <see cref="World"/> counts as local.</summary>
        Local = 1,
    }
}
