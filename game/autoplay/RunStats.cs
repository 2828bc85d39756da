namespace ReefRush;

/// <summary>
/// The figures of one run: level ends counted from the game's events, and the coins and best fish
/// level of the saved game, read at every level end and once more when the stats are detached.
/// </summary>
public sealed class RunStats
{
    private GameC? _game;

    public int LevelsPlayed { get; private set; }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public int Coins { get; private set; }

    public int BestFishLevel { get; private set; }

    public void Attach(GameC game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Detach();
        _game = game;
        ReadSavedGame();
        game.OnLevelWin += CountWin;
        game.OnLevelLose += CountLoss;
        game.OnLevelEnd += CountEnd;
    }

    public void Detach()
    {
        if (_game is null)
        {
            return;
        }

        ReadSavedGame();
        _game.OnLevelWin -= CountWin;
        _game.OnLevelLose -= CountLoss;
        _game.OnLevelEnd -= CountEnd;
        _game = null;
    }

    private void CountWin() => Won++;

    private void CountLoss() => Lost++;

    private void CountEnd(bool won)
    {
        LevelsPlayed++;
        ReadSavedGame();
    }

    private void ReadSavedGame()
    {
        var system = SaveLoadSystem.Instance;
        if (system == null)
        {
            return;
        }

        Coins = system.Data.Game.Coins.Value;
        BestFishLevel = system.Data.Game.MaxFishLevel.Value;
    }
}
