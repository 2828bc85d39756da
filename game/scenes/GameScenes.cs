using Shoal;

namespace ReefRush;

/// <summary>The game's build list: the main scene at index 0, then one level scene per level file, in order.</summary>
public static class GameScenes
{
    /// <summary>
    /// Reads and checks every level file in <paramref name="levelFolder"/> (assets/levels beside the
    /// executable when null) before any scene exists, so a bad file stops the game at start; throws
    /// <see cref="LevelDataException"/> naming the file and the field.
    /// </summary>
    public static IReadOnlyList<SceneDescription> Create(string? levelFolder = null, AdsMode ads = AdsMode.Test) =>
        Create(new LevelDataLoader(levelFolder).LoadAll(), ads);

    public static IReadOnlyList<SceneDescription> Create(LevelCatalog catalog, AdsMode ads = AdsMode.Test)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var scenes = new SceneDescription[catalog.Levels.Count + 1];
        scenes[0] = MainScene.Describe(catalog.LevelOffset, ads);
        for (var i = 0; i < catalog.Levels.Count; i++)
        {
            scenes[i + 1] = LevelScene.Describe(catalog.Levels[i]);
        }

        return scenes;
    }
}
