namespace Shoal;

/// <summary>
/// What the host implements to make sound. The engine keeps time itself (see <see cref="AudioVoice"/>):
/// a backend only mirrors what the voices say. Calls come on the main thread, from the frame's work.
/// A voice that reaches its end gets no call: the backend notices <see cref="AudioVoice.IsPlaying"/> turn false.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The voice starts, or starts again, at <see cref="AudioVoice.Position"/>; while <see cref="AudioVoice.IsWaiting"/> it is still waiting out its delay.</summary>
    void Play(AudioVoice voice);

    /// <summary>The voice falls silent for good.</summary>
    void Stop(AudioVoice voice);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    /// <summary><see cref="AudioVoice.Volume"/> changed.</summary>
    void UpdateVolume(AudioVoice voice);

    /// <summary><see cref="AudioVoice.Pitch"/> changed.</summary>
    void UpdatePitch(AudioVoice voice);
}
