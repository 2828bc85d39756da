namespace Shoal;

/// <summary>
/// Game time of the running engine. Game time advances by the scaled, capped frame time; unscaled
/// time follows the host's clock. During a physics step <see cref="DeltaTime"/> is the fixed step.
/// Each engine keeps its own clock, which starts at 0.
/// </summary>
public static class Time
{
    /// <summary>One physics step: the target frame time, so a frame at full speed has exactly one.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>Seconds the current frame advanced game time by (the fixed step inside a physics step).</summary>
    public static float DeltaTime
    {
        get
        {
            var state = FacadeState.Active;
            return state.InFixedStep ? FixedDeltaTime : state.FrameDeltaTime;
        }
    }

    /// <summary>Seconds since the previous frame by the host's clock, before scale and cap.</summary>
    public static float UnscaledDeltaTime => FacadeState.Active.UnscaledDeltaTime;

    /// <summary>Seconds of game time since the engine started.</summary>
    public static float GameTime => (float)FacadeState.Active.GameTime;

    /// <summary>Seconds by the host's clock since the engine started.</summary>
    public static float UnscaledTime => (float)FacadeState.Active.UnscaledTime;

    /// <summary>Multiplies the frame time; 0 pauses game time. Negative or not-a-number scales are refused.</summary>
    public static float TimeScale
    {
        get => FacadeState.Active.TimeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "TimeScale must be a finite number of 0 or more.");
            }

            FacadeState.Active.TimeScale = value;
        }
    }

    /// <summary>Longest frame time counted, so that a stall does not jump the game ahead.</summary>
    public static float MaximumDeltaTime
    {
        get => FacadeState.Active.MaximumDeltaTime;
        set => FacadeState.Active.MaximumDeltaTime = value;
    }

    /// <summary>Number of frames begun since the engine started; the first frame is 1.</summary>
    public static int FrameCount => FacadeState.Active.FrameCount;

    /// <summary>True while the engine runs physics-step calls.</summary>
    public static bool InFixedStep
    {
        get => FacadeState.Active.InFixedStep;
        internal set => FacadeState.Active.InFixedStep = value;
    }

    internal static double GameTimePrecise => FacadeState.Active.GameTime;

    internal static void BeginFrame(float unscaledDeltaSeconds)
    {
        // A broken clock reading would poison every time that follows it; it counts as no time.
        var unscaled = float.IsFinite(unscaledDeltaSeconds) ? Math.Max(0f, unscaledDeltaSeconds) : 0f;
        var state = FacadeState.Active;
        state.FrameCount++;
        state.UnscaledDeltaTime = unscaled;
        state.UnscaledTime += unscaled;
        state.FrameDeltaTime = Math.Min(unscaled * state.TimeScale, state.MaximumDeltaTime);
        state.GameTime += state.FrameDeltaTime;
    }
}
