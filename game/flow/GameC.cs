using Analytics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The spine of the game's flow: starts the first level one frame after the first frame, announces
/// every level load, and owns the game-wide events of a level's life (loaded, started, finish
/// reached, won or lost). A level ends only once until the next load.
/// </summary>
public sealed class GameC : MonoSingleton<GameC>
{
    public event Action? OnInitComplite;

    public event Action<int>? OnLevelStartLoading;

    public event Action<int>? OnLevelLoaded;

    public event Action<bool>? OnLevelEnd;

    public event Action? OnLevelStart;

    public event Action? OnFinishTriggered;

    public event Action? OnLevelWin;

    public event Action? OnLevelLose;

    private bool _win;
    private bool _lose;

    // The controller subscribed to, so that teardown can unsubscribe without a singleton lookup.
    private LevelsController? _levels;

    /// <summary>Resets the end guards, writes the saved game at once and announces the stored level.</summary>
    public void LoadLevel()
    {
        _win = false;
        _lose = false;

        // The board's code is compiled meanwhile, so the frame the board first wakes in does not.
        BoardCodeWarmer.StartOnce();

        // Without the save system there is no level number to announce; its Instance has said so.
        if (SaveLoadSystem.Instance == null)
        {
            return;
        }

        SLS.Save();
        EventRaiser.Raise(OnLevelStartLoading, SLS.Data.Game.Level.Value, this);
    }

    /// <summary>The player starts the loaded level.</summary>
    public void LeveStart()
    {
        AnalyticsHelper.StartLevel();
        EventRaiser.Raise(OnLevelStart, this);
    }

    /// <summary>The player's fish touched the finish.</summary>
    public void FinishTriggered() => EventRaiser.Raise(OnFinishTriggered, this);

    /// <summary>Ends the level once: win or lose, the progress update, then <see cref="OnLevelEnd"/>.</summary>
    public void LevelEnd(bool playerWin)
    {
        if (_win || _lose)
        {
            return;
        }

        if (playerWin)
        {
            _win = true;
            EventRaiser.Raise(OnLevelWin, this);
            AnalyticsHelper.CompleteLevel();
        }
        else
        {
            _lose = true;
            EventRaiser.Raise(OnLevelLose, this);
            AnalyticsHelper.FailLevel();
        }

        EventRaiser.Raise(OnLevelEnd, playerWin, this);
    }

    /// <summary>Loads the stored level, which a won level has already advanced.</summary>
    public void NextLevel() => LoadLevel();

    /// <summary>Loads the stored level, which a lost level has left as it was.</summary>
    public void RestartLevel() => LoadLevel();

    protected override void Start()
    {
        var levels = LevelsController.Instance;
        if (levels == null)
        {
            // Nothing would ever report a loaded level, so the game does not start one.
            return;
        }

        _levels = levels;
        levels.OnLevelLoaded += InvokeOnLevelLoaded;
        Application.TargetFrameRate = 60;

        // One frame later every component of the main scene has subscribed to the events.
        CoroutineTemplate.DoAfterNextFrameCoroutine(this, DeferredStart);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_levels is not null)
        {
            _levels.OnLevelLoaded -= InvokeOnLevelLoaded;
            _levels = null;
        }
    }

    private void DeferredStart()
    {
        EventRaiser.Raise(OnInitComplite, this);
        AnalyticsHelper.Init();
        LoadLevel();
    }

    private void InvokeOnLevelLoaded()
    {
        if (SaveLoadSystem.Instance == null)
        {
            return;
        }

        EventRaiser.Raise(OnLevelLoaded, SLS.Data.Game.Level.Value, this);
    }
}
