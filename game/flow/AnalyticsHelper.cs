using ReefRush;
using Shoal;

namespace Analytics;

/// <summary>
/// The analytics hooks of a level's life; a completed or failed level that was started advances
/// the progress record and the completed-level counter under <see cref="LevelKey"/>.
/// </summary>
public static class AnalyticsHelper
{
    /// <summary>Count of completed levels plus one, in the plain preference store.</summary>
    public const string LevelKey = "AH_GA_Level";

    [ThreadStatic]
    internal static bool _levelWasStarted;

    public static void Init()
    {
    }

    public static void StartLevel() => _levelWasStarted = true;

    public static void CompleteLevel()
    {
        // Without the save system there is no progress to advance; its Instance has said so.
        var system = SaveLoadSystem.Instance;
        if (!_levelWasStarted || system == null)
        {
            return;
        }

        var game = system.Data.Game;
        game.LevelMax.Value += 1;
        game.LevelTime.Value = 0;
        IncrementLevel();
        game.Level.Value += 1;
        _levelWasStarted = false;
    }

    public static void FailLevel()
    {
        var system = SaveLoadSystem.Instance;
        if (!_levelWasStarted || system == null)
        {
            return;
        }

        system.Data.Game.LevelTime.Value = 0;
        _levelWasStarted = false;
    }

    private static int GetCurrentLevelIndex() => Engine.Current.Preferences.GetInt(LevelKey, 1);

    private static void IncrementLevel()
    {
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(LevelKey, GetCurrentLevelIndex() + 1);
        preferences.Flush();
    }
}
