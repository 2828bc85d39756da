namespace ReefRush;

public sealed partial class UIAnimation
{
    /// <summary>What happens when a run ends.</summary>
    public enum LoopType
    {
        /// <summary>Play once.</summary>
        None = 0,

        /// <summary>Start again from the start value.</summary>
        Repeat = 1,

        /// <summary>Swap the start and end values and play back.</summary>
        Reverse = 2,
    }
}
