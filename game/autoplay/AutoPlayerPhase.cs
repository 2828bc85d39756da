namespace ReefRush;

/// <summary>Where the built-in player is in a level's life, as the game's events tell it.</summary>
public enum AutoPlayerPhase
{
    /// <summary>A level is loading: hands off.</summary>
    Loading,

    /// <summary>The level is loaded and waits for the tap that starts it.</summary>
    Waiting,

    /// <summary>Swimming: steering, then at the finish tapping through the shark fight.</summary>
    Playing,

    /// <summary>The level has ended: tapping to go on.</summary>
    Ended,
}
