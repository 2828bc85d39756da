using Shoal;

namespace ReefRush;

/// <summary>
/// What a host adds to a run of the game: the run's figures, the built-in player when asked for, and
/// the end of the run after a number of level ends. Begin it once the main scene is up.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly int? _levels;

    public RunSession(IAutoplay? autoplay, int? levels)
    {
        Autoplay = autoplay;
        _levels = levels;
    }

    public RunStats Stats { get; } = new();

    /// <summary>The built-in player (alone or led by the tour), or null when a person plays.</summary>
    public IAutoplay? Autoplay { get; }

    /// <summary>True once the asked-for number of levels has ended, or the tour has seen every screen.</summary>
    public bool IsOver => Autoplay?.IsOver == true || _levels is int levels && Stats.LevelsPlayed >= levels;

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
        Autoplay?.Attach(game);
    }

    /// <summary>Lets the built-in player report its finger; call before each engine frame.</summary>
    public void BeforeFrame(InputFeed input) => Autoplay?.BeforeFrame(input);

    /// <summary>Lets the tour look at what the frame shows; call after each engine frame.</summary>
    public void AfterFrame() => Autoplay?.AfterFrame();

    /// <summary>Stops following the game, taking the saved game's last figures; call before the engine goes.</summary>
    public void End()
    {
        Stats.Detach();
        Autoplay?.Detach();
    }

    public void Dispose() => End();
}
