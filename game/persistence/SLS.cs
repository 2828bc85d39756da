using Shoal;

namespace ReefRush;

/// <summary>The shortcut the game uses to reach the saved game and to write it at once.</summary>
public static class SLS
{
    // Stands in while no save system has loaded the saved game, so that a read too early cannot stop
    // the frame loop. Nothing in it is saved; it is dropped once the real one can be reached. Per
    // thread, as the engine and its save system are.
    [ThreadStatic]
    private static SaveLoadData? _standIn;

    /// <summary>
    /// The saved game; there is always one once the main scene is up. Read before that, it is a new
    /// game that is not saved, with a warning the first time.
    /// </summary>
    public static SaveLoadData Data
    {
        get
        {
            if (SaveLoadSystem.Instance?.LoadedData is { } data)
            {
                _standIn = null;
                return data;
            }

            if (_standIn is null)
            {
                _standIn = new SaveLoadData();
                Log.Warning("[SLS] The saved game was read before a SaveLoadSystem had loaded it: the main scene must hold one, and it loads when it wakes. Until then a new game stands in, and nothing changed in it is saved.");
            }

            return _standIn;
        }
    }

    /// <summary>Writes the saved game at the end of this frame, whatever the cool-down.</summary>
    public static void Save() => SaveLoadSystem.Instance?.ForceSave();
}
