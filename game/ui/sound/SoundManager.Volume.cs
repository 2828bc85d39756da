namespace ReefRush;

public sealed partial class SoundManager
{
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    /// <summary>The loudness of a kind, 0..1, over each sound's own volume.</summary>
    public float KindVolume(SoundType type) => type == SoundType.Music ? _musicVolume : _effectsVolume;

    /// <summary>Sets a kind's loudness (clamped to 0..1); what of it is playing follows at once.</summary>
    public void SetKindVolume(SoundType type, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (type == SoundType.Music)
        {
            _musicVolume = volume;
        }
        else
        {
            _effectsVolume = volume;
        }

        Revolume(type, playingAudioSources);
        Revolume(type, loopingAudioSources);
    }

    private void Revolume(SoundType type, List<PlayingSound> sounds)
    {
        for (var i = 0; i < sounds.Count; i++)
        {
            var sound = sounds[i];
            if (sound.soundInfo.type == type)
            {
                sound.audioSource.Volume = sound.soundInfo.clipVolume * KindVolume(type);
            }
        }
    }
}
