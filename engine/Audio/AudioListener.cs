namespace Shoal;

/// <summary>
/// The ear of the game: a master volume over every sound and a pause that holds every sound where
/// it is. Each engine starts from the defaults (volume 1, not paused).
/// </summary>
public static class AudioListener
{
    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get => FacadeState.Active.ListenerVolume;

        set
        {
            if (float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The listener's volume must be a number between 0 and 1.");
            }

            FacadeState.Active.ListenerVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>While true every sound holds its position and stays playing; delays and ends wait too.</summary>
    public static bool Pause
    {
        get => FacadeState.Active.ListenerPaused;

        set
        {
            var state = FacadeState.Active;
            if (state.ListenerPaused != value)
            {
                state.ListenerPaused = value;
                AudioClock.SetPaused(value);
            }
        }
    }
}
