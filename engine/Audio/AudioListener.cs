namespace Shoal;

/// <summary>
/// The ear of the game: a master volume over every sound and a pause that holds every sound where
/// it is. Both go back to their defaults (volume 1, not paused) when a new engine starts.
/// </summary>
public static class AudioListener
{
    private static float _volume = 1f;
    private static bool _pause;
    private static object? _owner;

    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get
        {
            Claim();
            return _volume;
        }

        set
        {
            if (float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The listener's volume must be a number between 0 and 1.");
            }

            Claim();
            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>While true every sound holds its position and stays playing; delays and ends wait too.</summary>
    public static bool Pause
    {
        get
        {
            Claim();
            return _pause;
        }

        set
        {
            Claim();
            if (_pause != value)
            {
                _pause = value;
                AudioClock.SetPaused(value);
            }
        }
    }

    /// <summary>Settings belong to one engine run; the next engine starts from the defaults.</summary>
    private static void Claim()
    {
        var engine = Engine.IsRunning ? Engine.Current : null;
        if (!ReferenceEquals(engine, _owner))
        {
            _owner = engine;
            _volume = 1f;
            _pause = false;
            AudioClock.Reset();
        }
    }

    internal static void EnsureCurrent() => Claim();
}
