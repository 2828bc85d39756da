namespace ReefRush;

/// <summary>
/// A run that goes through every screen of the level loop once for a look: level 1 played and won,
/// then level 2 with a top-level fish whose player holds back in the shark fight, so that it is
/// lost. It is over once the lose screen has shown. It raises the best fish level in the saved game
/// it plays on, so it belongs in a data folder of its own.
/// </summary>
public sealed class ScreenTour
{
    // Frames the last screen stays up before the run ends.
    private const int LastScreenFrames = 30;

    private readonly AutoPlayer _player;
    private GameC? _game;
    private int _wins;
    private int _framesAfterLose;

    public ScreenTour(AutoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        _player = player;
    }

    public ScreenWatcher Watcher { get; } = new();

    public bool IsOver => _framesAfterLose >= LastScreenFrames;

    public void Attach(GameC game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        game.OnLevelWin += CountWin;
        game.OnLevelStartLoading += PrepareLevel;
    }

    public void Detach()
    {
        if (_game is null)
        {
            return;
        }

        _game.OnLevelWin -= CountWin;
        _game.OnLevelStartLoading -= PrepareLevel;
        _game = null;
    }

    public void AfterFrame()
    {
        Watcher.AfterFrame();
        if (Watcher.Current == ScreenWatcher.Lose)
        {
            _framesAfterLose++;
        }
    }

    private void CountWin() => _wins++;

    private void PrepareLevel(int level)
    {
        if (_wins == 0)
        {
            return;
        }

        // The fish takes the best level when it shows itself, which is after this load.
        SLS.Data.Game.MaxFishLevel.Value = 8;
        _player.HoldBackInFight = true;
    }
}
