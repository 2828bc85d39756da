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

    // The engine's run: a level started in one run is not completed in the next.
    internal static bool LevelWasStarted
    {
        get => EngineServices.Current.GetOrAdd<Started>().Level;
        set => EngineServices.Current.GetOrAdd<Started>().Level = value;
    }

    public static void Init()
    {
    }

    public static void StartLevel() => LevelWasStarted = true;

    public static void CompleteLevel()
    {
        // Without the save system there is no progress to advance; its Instance has said so.
        var system = SaveLoadSystem.Instance;
        if (!LevelWasStarted || system == null)
        {
            return;
        }

        var game = system.Data.Game;
        game.LevelMax.Value = CountOn(game.LevelMax.Value);
        game.LevelTime.Value = 0;
        IncrementLevel();
        game.Level.Value = CountOn(game.Level.Value);
        LevelWasStarted = false;
        WriteAtOnce();
    }

    public static void FailLevel()
    {
        var system = SaveLoadSystem.Instance;
        if (!LevelWasStarted || system == null)
        {
            return;
        }

        system.Data.Game.LevelTime.Value = 0;
        LevelWasStarted = false;
        WriteAtOnce();
    }

    /// <summary>One more, stopping at the largest int instead of wrapping round to a level that cannot load.</summary>
    private static int CountOn(int count) => count == int.MaxValue ? count : count + 1;

    private static int GetCurrentLevelIndex() => Math.Max(1, Engine.Current.Preferences.GetInt(LevelKey, 1));

    private static void IncrementLevel() =>
        Engine.Current.Preferences.SetInt(LevelKey, CountOn(GetCurrentLevelIndex()));

    // The saved game and the counter reach the disk together in the flush that ends this frame,
    // whatever the save cool-down, with everything else the level's end changes (the win screen's
    // reward): a kill after it neither replays the level nor finds the reward unpaid.
    private static void WriteAtOnce() => SLS.Save();

    private sealed class Started
    {
        public bool Level;
    }
}
