namespace Shoal;

/// <summary>
/// Game time of the running engine. Game time advances by the scaled, capped frame time; unscaled
/// time follows the host's clock. During a physics step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>One physics step: the target frame time, so a frame at full speed has exactly one.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    private static float _frameDeltaTime;
    private static double _time;
    private static double _unscaledTime;
    private static float _timeScale = 1f;

    /// <summary>Seconds the current frame advanced game time by (the fixed step inside a physics step).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDeltaTime;

    /// <summary>Seconds since the previous frame by the host's clock, before scale and cap.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started.</summary>
    public static float GameTime => (float)_time;

    /// <summary>Seconds by the host's clock since the engine started.</summary>
    public static float UnscaledTime => (float)_unscaledTime;

    /// <summary>Multiplies the frame time; 0 pauses game time. Negative or not-a-number scales are refused.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "TimeScale must be a finite number of 0 or more.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Longest frame time counted, so that a stall does not jump the game ahead.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Number of frames begun since the engine started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>True while the engine runs physics-step calls.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static double GameTimePrecise => _time;

    internal static double UnscaledTimePrecise => _unscaledTime;

    internal static void Reset(float maximumDeltaTime)
    {
        _frameDeltaTime = 0f;
        _time = 0;
        _unscaledTime = 0;
        UnscaledDeltaTime = 0f;
        _timeScale = 1f;
        MaximumDeltaTime = maximumDeltaTime;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(float unscaledDeltaSeconds)
    {
        // A broken clock reading would poison every time that follows it; it counts as no time.
        var unscaled = float.IsFinite(unscaledDeltaSeconds) ? Math.Max(0f, unscaledDeltaSeconds) : 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        _unscaledTime += unscaled;
        _frameDeltaTime = Math.Min(unscaled * _timeScale, MaximumDeltaTime);
        _time += _frameDeltaTime;
    }
}
