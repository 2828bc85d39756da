namespace ReefRush;

/// <summary>
/// The figures of one run: level ends counted from the game's events, the coins and best fish
/// level of the saved game and the ad figures, read at every level end and once more when the stats are detached.
/// </summary>
public sealed class RunStats
{
    private GameC? _game;

    public int LevelsPlayed { get; private set; }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public int Coins { get; private set; }

    public int BestFishLevel { get; private set; }

    /// <summary>Ad show requests the screens made, and the callbacks those got.</summary>
    public int AdRequests { get; private set; }

    public int AdCallbacks { get; private set; }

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
        if (AdsManager.Exists() && AdsManager.Instance is { } ads)
        {
            AdRequests = ads.ShowRequests;
            AdCallbacks = ads.ShowCallbacks;
        }

        var system = SaveLoadSystem.Instance;
        if (system == null)
        {
            return;
        }

        Coins = system.Data.Game.Coins.Value;
        BestFishLevel = system.Data.Game.MaxFishLevel.Value;
    }
}
