using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>Counts the whole seconds of a level and stores them when the level ends.</summary>
public sealed class Timer : Component
{
    internal int _seconds;
    private readonly WaitForSeconds waitForSeconds = new(1f);
    private GameC? _game;

    public void StartTimer()
    {
        _seconds = 0;
        StartCoroutine(TimeCounter());
    }

    /// <summary>One count per completed wait, each wait begun when the last ended; one routine loops rather than starting a new one each second, so a running level allocates nothing.</summary>
    public IEnumerator TimeCounter()
    {
        while (true)
        {
            yield return waitForSeconds;
            _seconds++;
        }
    }

    public void Finish()
    {
        SLS.Data.Game.LevelTime.Value = _seconds;
        StopAllCoroutines();
    }

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelStart += StartTimer;
            _game.OnLevelLose += Finish;
            _game.OnLevelWin += Finish;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnLevelStart -= StartTimer;
            _game.OnLevelLose -= Finish;
            _game.OnLevelWin -= Finish;
            _game = null;
        }
    }
}
