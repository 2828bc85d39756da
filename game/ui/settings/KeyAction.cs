namespace ReefRush;

/// <summary>What a player's key does; each has one key the player may change.</summary>
public enum KeyAction
{
    SteerLeft,
    SteerRight,
    Confirm,
    Back,
    Pause,
}
