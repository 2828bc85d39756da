namespace Shoal;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays back and forth: every second pass runs from the end to the start.</summary>
    Yoyo,
}
