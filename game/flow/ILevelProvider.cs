namespace ReefRush;

/// <summary>Does the scene work of loading a level and reports when the level is ready.</summary>
public interface ILevelProvider
{
    event Action? OnLevelLoaded;

    /// <summary>How many levels there are to load.</summary>
    int LevelsCount { get; }

    /// <summary>Starts loading level <paramref name="number"/> (already mapped onto the existing levels).</summary>
    void LoadLevel(int number);

    /// <summary>Starts loading the current level again.</summary>
    void Reload();
}
