namespace Shoal.Tests.Core;

/// <summary>A clock a test moves by hand: it stands still until stepped.</summary>
internal sealed class SteppedClock : IClock
{
    public int FrameCount { get; private set; }

    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Begins a frame of <paramref name="gameSeconds"/> (and as many unscaled seconds, unless given).</summary>
    public void Step(float gameSeconds, float? unscaledSeconds = null)
    {
        FrameCount++;
        DeltaTime = gameSeconds;
        UnscaledDeltaTime = unscaledSeconds ?? gameSeconds;
        GameTime += gameSeconds;
        UnscaledTime += UnscaledDeltaTime;
    }

    /// <summary>Holds the clock: no new frame, no time.</summary>
    public void Stop()
    {
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
    }
}
