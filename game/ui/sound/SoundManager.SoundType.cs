namespace ReefRush;

public sealed partial class SoundManager
{
    /// <summary>The two kinds of sound, each with its own switch.</summary>
    public enum SoundType
    {
        SoundEffect = 0,
        Music = 1,
    }
}
