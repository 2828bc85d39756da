using Shoal;

namespace ReefRush;

public sealed partial class SoundManager
{
    /// <summary>One playing source and the description it plays (shared, not copied).</summary>
    public sealed class PlayingSound
    {
        public SoundInfo soundInfo;
        public AudioSource audioSource;

        public PlayingSound(SoundInfo soundInfo, AudioSource audioSource)
        {
            this.soundInfo = soundInfo;
            this.audioSource = audioSource;
        }
    }
}
