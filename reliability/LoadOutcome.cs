namespace ReefRush.Reliability;

/// <summary>What one start of the game made of one saved text.</summary>
internal sealed record LoadOutcome(string? Crash, IReadOnlyList<string> Warnings, IReadOnlyList<string> Asides, SaveLoadData? Loaded);
