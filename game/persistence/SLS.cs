using Shoal;

namespace ReefRush;

/// <summary>The shortcut the game uses to reach the saved game and to write it at once.</summary>
public static class SLS
{
    /// <summary>
    /// The saved game; there is always one once the main scene is up. Read before that, it is a new
    /// game that is not saved, with a warning the first time.
    /// </summary>
    public static SaveLoadData Data
    {
        get
        {
            var standIn = EngineServices.Current.GetOrAdd<StandIn>();
            if (SaveLoadSystem.Instance?.LoadedData is { } data)
            {
                standIn.Data = null;
                return data;
            }

            if (standIn.Data is null)
            {
                standIn.Data = new SaveLoadData();
                Log.Warning("[SLS] The saved game was read before a SaveLoadSystem had loaded it: the main scene must hold one, and it loads when it wakes. Until then a new game stands in, and nothing changed in it is saved.");
            }

            return standIn.Data;
        }
    }

    /// <summary>Writes the saved game at the end of this frame, whatever the cool-down.</summary>
    public static void Save() => SaveLoadSystem.Instance?.ForceSave();

    // Stands in while no save system has loaded the saved game, so that a read too early cannot stop
    // the frame loop. Nothing in it is saved; it is dropped once the real one can be reached. One per
    // engine, as its save system is.
    private sealed class StandIn
    {
        public SaveLoadData? Data;
    }
}
