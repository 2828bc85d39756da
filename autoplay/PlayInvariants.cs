using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>
/// What must hold after every frame however the game is played: at most one level scene and one
/// player fish, one board whose fish agree with <c>FishCount</c> and the saved board (each fish's
/// label naming its level), nothing thrown or logged as an error, and a game that keeps moving:
/// a level ends or loads at least every <see cref="StuckFrames"/> frames.
/// <see cref="Check"/> names the first broken rule, or gives null.
/// </summary>
public sealed class PlayInvariants : IDisposable
{
    /// <summary>Frames without a level end or load after which the run counts as stuck (4 minutes at 60 per second).</summary>
    public const int StuckFrames = 60 * 60 * 4;

    private readonly LogCapture _log;
    private GameC? _game;
    private int _loggedSeen;
    private int _framesSinceLevelEnd;
    private MergeField? _field;
    private int _fieldFrames;

    /// <summary>Starts reading the log; make it before the engine starts, so nothing logged is missed.</summary>
    public PlayInvariants() => _log = Log.Capture();

    public int LevelEnds { get; private set; }

    public int LevelsWon { get; private set; }

    /// <summary>The highest level number that started loading.</summary>
    public int HighestLevel { get; private set; }

    /// <summary>Follows the game's level ends; call once the main scene is up.</summary>
    public void Attach(GameC game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        game.OnLevelEnd += CountLevelEnd;
        game.OnLevelStartLoading += CountLoad;
    }

    /// <summary>Call after each engine frame.</summary>
    public string? Check()
    {
        _framesSinceLevelEnd++;
        return Logged() ?? Scenes() ?? PlayerFish() ?? Board() ?? Stuck();
    }

    public void Dispose()
    {
        if (_game is not null)
        {
            _game.OnLevelEnd -= CountLevelEnd;
            _game.OnLevelStartLoading -= CountLoad;
            _game = null;
        }

        _log.Dispose();
    }

    private static string? Scenes() =>
        SceneManager.SceneCount > 2 ? $"{SceneManager.SceneCount} scenes loaded: {SceneNames()}" : null;

    private static string SceneNames()
    {
        var names = new string[SceneManager.SceneCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = SceneManager.GetSceneAt(i).Name;
        }

        return string.Join(", ", names);
    }

    private static string? PlayerFish()
    {
        var count = EngineObject.FindObjectsOfType<Fish>(includeInactive: true).Count;
        return count > 1 ? $"{count} player fish" : null;
    }

    private string? Board()
    {
        var fields = EngineObject.FindObjectsOfType<MergeField>(includeInactive: true);
        if (fields.Count > 1)
        {
            return $"{fields.Count} boards";
        }

        if (fields.Count == 0 || SaveLoadSystem.Instance == null)
        {
            return null;
        }

        // A board built at the end of a frame lays out its saved fish in its first one.
        var field = fields[0];
        _fieldFrames = ReferenceEquals(field, _field) ? _fieldFrames + 1 : 0;
        _field = field;
        if (_fieldFrames < 1)
        {
            return null;
        }

        var data = SLS.Data.Game;
        var alive = 0;
        var settled = true;
        foreach (var fish in field.characters)
        {
            if (fish == null)
            {
                // Removed at the board's next frame; until then the saved order may lag.
                settled = false;
                continue;
            }

            alive++;
            if (Label(fish) is string label && label != (fish.level + 1).ToString(CultureInfo.InvariantCulture))
            {
                return $"a board fish of level {fish.level + 1} is labelled {label}";
            }
        }

        if (alive != data.FishCount.Value)
        {
            return $"the board holds {alive} fish but FishCount is {data.FishCount.Value}";
        }

        var onPlaces = 0;
        foreach (var place in field.places)
        {
            onPlaces += place.GameObject.GetComponentsInChildren<MergeFish>(includeInactive: true).Count(fish => fish.IsAlive);
        }

        if (settled && field.Carried is null && onPlaces != alive)
        {
            return $"{onPlaces} fish stand on the board's places but it lists {alive}";
        }

        for (var i = 0; settled && i < alive && i < data.fishes.Length; i++)
        {
            if (data.fishes[i].FishLv.Value != field.characters[i].level)
            {
                return $"board fish {i} is of level {field.characters[i].level + 1} but the saved board says {data.fishes[i].FishLv.Value + 1}";
            }
        }

        return null;
    }

    private static string? Label(MergeFish fish) => fish.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)?.Text;

    private string? Logged()
    {
        var entries = _log.Entries;
        for (; _loggedSeen < entries.Count; _loggedSeen++)
        {
            var entry = entries[_loggedSeen];
            if (entry.Level == LogLevel.Error || entry.Message.Contains("Exception", StringComparison.Ordinal))
            {
                _loggedSeen++;
                return "logged: " + entry.Format();
            }
        }

        return null;
    }

    private string? Stuck() =>
        _framesSinceLevelEnd == StuckFrames ? $"no level ended or loaded in {StuckFrames} frames" : null;

    private void CountLevelEnd(bool won)
    {
        LevelEnds++;
        LevelsWon += won ? 1 : 0;
        _framesSinceLevelEnd = 0;
    }

    private void CountLoad(int level)
    {
        HighestLevel = Math.Max(HighestLevel, level);
        _framesSinceLevelEnd = 0;
    }
}
