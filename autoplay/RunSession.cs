using Shoal;

namespace ReefRush;

/// <summary>
/// What a host adds to a run of the game: the run's figures, the built-in player when asked for, and
/// the end of the run after a number of level ends. Begin it once the main scene is up.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly int? _levels;

    public RunSession(bool autoplay, int? levels, bool tour = false)
    {
        Player = autoplay || tour ? new AutoPlayer() : null;
        Tour = tour ? new ScreenTour(Player!) : null;
        _levels = levels;
    }

    public RunStats Stats { get; } = new();

    /// <summary>The built-in player, or null when a person plays.</summary>
    public AutoPlayer? Player { get; }

    /// <summary>The tour of the screens, or null in an ordinary run.</summary>
    public ScreenTour? Tour { get; }

    /// <summary>True once the asked-for number of levels has ended, or the tour has seen every screen.</summary>
    public bool IsOver => Tour is not null ? Tour.IsOver : _levels is int levels && Stats.LevelsPlayed >= levels;

    /// <summary>Starts following the game; call after the engine has loaded the main scene.</summary>
    public void Begin()
    {
        // Looked up quietly: a host may run other scenes than the game's.
        var game = EngineObject.FindObjectOfType<GameC>();
        if (game == null)
        {
            return;
        }

        Stats.Attach(game);
        Player?.Attach(game);
        Tour?.Attach(game);
    }

    /// <summary>Lets the built-in player report its finger; call before each engine frame.</summary>
    public void BeforeFrame(InputFeed input) => Player?.BeforeFrame(input);

    /// <summary>Lets the tour look at what the frame shows; call after each engine frame.</summary>
    public void AfterFrame() => Tour?.AfterFrame();

    /// <summary>Stops following the game, taking the saved game's last figures; call before the engine goes.</summary>
    public void End()
    {
        Stats.Detach();
        Player?.Detach();
        Tour?.Detach();
    }

    public void Dispose() => End();
}
