namespace Shoal;

/// <summary>An engine's own game clock, as its frames advance it; what its routine and tween runners go by.</summary>
internal sealed class EngineClock : IClock
{
    private readonly FacadeState _state;

    public EngineClock(FacadeState state) => _state = state;

    public int FrameCount => _state.FrameCount;

    public double GameTime => _state.GameTime;

    public double UnscaledTime => _state.UnscaledTime;

    // The runners step after the physics steps, so this is always the frame's own time.
    public float DeltaTime => _state.FrameDeltaTime;

    public float UnscaledDeltaTime => Math.Min(_state.UnscaledDeltaTime, _state.MaximumDeltaTime);
}
