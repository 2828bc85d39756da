using Shoal;

namespace ReefRush;

/// <summary>
/// What plays a run in place of a person: the built-in player, alone or led through every screen by
/// the tour. It lives in an assembly of its own, which a host loads only for a run that asks for it.
/// </summary>
public interface IAutoplay
{
    /// <summary>True once it has done what the run was for (the tour has seen every screen).</summary>
    bool IsOver { get; }

    /// <summary>Starts following the game's events.</summary>
    void Attach(GameC game);

    /// <summary>Reports this frame's finger to <paramref name="input"/>; called before each engine frame.</summary>
    void BeforeFrame(InputFeed input);

    /// <summary>Looks at what the frame shows; called after each engine frame.</summary>
    void AfterFrame();

    /// <summary>Stops following the game.</summary>
    void Detach();
}
