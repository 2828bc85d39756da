using Shoal;

namespace ReefRush;

/// <summary>One audio source with a list of clips; the settings panel's sound switch turns the source on and off.</summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = new();

    /// <summary>The first clip once over whatever the source plays.</summary>
    public void Tap()
    {
        if (audioSource is not null && audioClips.Count > 0)
        {
            audioSource.PlayOneShot(audioClips[0]);
        }
    }
}
