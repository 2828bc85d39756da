namespace ReefRush;

/// <summary>Every level file in order (level 1 first) and the levels controller's setting from levels.json.</summary>
public sealed record LevelCatalog(IReadOnlyList<LevelData> Levels, int LevelOffset);
