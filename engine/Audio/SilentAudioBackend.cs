namespace Shoal;

/// <summary>
/// The backend without a sound device: it makes no sound. Voices keep their own time against the
/// audio clock, so playing, position, delayed starts and the end of each clip behave exactly as
/// they do with a device. The engine uses it unless the host installs another.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    private SilentAudioBackend()
    {
    }

    public void Play(AudioVoice voice)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void Pause(AudioVoice voice)
    {
    }

    public void Resume(AudioVoice voice)
    {
    }

    public void UpdateVolume(AudioVoice voice)
    {
    }

    public void UpdatePitch(AudioVoice voice)
    {
    }
}
