namespace ReefRush;

/// <summary>The shortcut the game uses to reach the saved game and to write it at once.</summary>
public static class SLS
{
    /// <summary>The saved game; there is always one once the main scene is up.</summary>
    public static SaveLoadData Data =>
        (SaveLoadSystem.Instance ?? throw new InvalidOperationException("[SLS] There is no SaveLoadSystem: the main scene must hold one before the saved game is read.")).Data;

    /// <summary>Writes the saved game now, whatever the cool-down.</summary>
    public static void Save() => SaveLoadSystem.Instance?.ForceSave();
}
