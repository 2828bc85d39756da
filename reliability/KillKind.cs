namespace ReefRush.Reliability;

/// <summary>When the kill suite kills the game: at a random moment, or as soon as the store's file shows the start of an action.</summary>
internal enum KillKind
{
    Random,
    Buy,
    Upgrade,
    Merge,
    Win,
}
