namespace ReefRush;

/// <summary>What a monkey round came to: the frames played (up to the fault), its actions, the level ends and wins, the highest level loaded, and the first broken rule or null.</summary>
public readonly record struct MonkeyOutcome(int Frames, int Actions, int LevelEnds, int LevelsWon, int HighestLevel, string? Fault);
