using Shoal;

namespace ReefRush;

public sealed partial class SoundManager
{
    /// <summary>One sound description of the scene.</summary>
    public sealed class SoundInfo
    {
        public string id = "";
        public AudioClip? audioClip;
        public SoundType type;
        public bool playAndLoopOnStart;
        public float clipVolume = 1f;

        /// <summary>One-shots of this id that may sound at once, started at most one a frame; further plays are dropped. 0 is no limit.</summary>
        public int maxVoices;

        internal int lastStartFrame = -1;
    }
}
