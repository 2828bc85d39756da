namespace ReefRush;

/// <summary>Where the built-in player is in a level's life, as the game's events tell it.</summary>
public enum AutoPlayerPhase
{
    /// <summary>A level is loading: hands off.</summary>
    Loading,

    /// <summary>The level is loaded: pressing through its screens to the run.</summary>
    Waiting,

    /// <summary>Swimming: steering, then at the finish tapping through the shark fight.</summary>
    Playing,

    /// <summary>The level has ended: pressing the end screen's button.</summary>
    Ended,
}
