namespace ReefRush.Desktop;

/// <summary>
/// Which frames a run's figures cover. Once a level starts, the frames of that one level's run: from
/// <c>timedFrom</c> frames after its start to its finish line, or for <c>timedFrames</c> frames; what
/// follows the finish (the fight, the end screens) is not the run. Before any level starts (the demo, a
/// run left on the menu) every frame counts. The frames from that level's end to the next level's start
/// are its switch, of which the longest is kept. Frames are sorted by where they begin.
/// </summary>
internal sealed class RunTiming(int timedFrom, int? timedFrames)
{
    private GameC? _game;
    private Phase _phase;
    private int _runFrame;
    private Phase _framePhase;
    private double _switchLongestMs;

    private enum Phase
    {
        BeforeLevel,
        Run,
        Finish,
        Switch,
        After,
    }

    /// <summary>The number of the level whose run is timed, once it has started.</summary>
    public int? Level { get; private set; }

    public int TimedFrom => timedFrom;

    /// <summary>The longest frame from the timed level's end to the next level's start; null until that start.</summary>
    public double? SwitchMaxMs => _phase == Phase.After ? _switchLongestMs : null;

    /// <summary>
    /// True once the asked-for timed frames have all run, or, when the level ended before, once the
    /// next level started (its switch is then measured too).
    /// </summary>
    public bool IsDone => timedFrames is int count && (_phase == Phase.After || (_phase != Phase.BeforeLevel && _runFrame >= timedFrom + count));

    public void Attach(GameC game)
    {
        _game = game;
        game.OnLevelStart += LevelStarted;
        game.OnFinishTriggered += FinishReached;
        game.OnLevelEnd += LevelEnded;
    }

    public void Detach()
    {
        if (_game is null)
        {
            return;
        }

        _game.OnLevelStart -= LevelStarted;
        _game.OnFinishTriggered -= FinishReached;
        _game.OnLevelEnd -= LevelEnded;
        _game = null;
    }

    /// <summary>
    /// Call before a frame's work. <paramref name="restart"/> is true on the run's first frame: what was
    /// recorded before it is dropped. Returns whether this frame is timed.
    /// </summary>
    public bool BeginFrame(out bool restart)
    {
        _framePhase = _phase;
        restart = _phase == Phase.Run && _runFrame == 0;
        return _phase switch
        {
            Phase.BeforeLevel => true,
            Phase.Run => _runFrame >= timedFrom && (timedFrames is not int count || _runFrame < timedFrom + count),
            _ => false,
        };
    }

    /// <summary>Call after a frame with its whole time.</summary>
    public void EndFrame(double milliseconds)
    {
        if (_framePhase == Phase.Run)
        {
            _runFrame++;
        }
        else if (_framePhase == Phase.Switch)
        {
            _switchLongestMs = Math.Max(_switchLongestMs, milliseconds);
        }
    }

    private void LevelStarted()
    {
        if (_phase == Phase.BeforeLevel)
        {
            _phase = Phase.Run;
            Level = SaveLoadSystem.Instance == null ? null : SLS.Data.Game.Level.Value;
        }
        else if (_phase == Phase.Switch)
        {
            _phase = Phase.After;
        }
    }

    private void FinishReached()
    {
        if (_phase == Phase.Run)
        {
            _phase = Phase.Finish;
        }
    }

    // A level that ends without reaching its finish ends its run there.
    private void LevelEnded(bool won)
    {
        if (_phase is Phase.Run or Phase.Finish)
        {
            _phase = Phase.Switch;
        }
    }
}
