/*
 * Builds the sound objects from a table with one row per sound: id, type, volume and voice limit.
 * Build turns each row into a description on the sound manager, then adds the component that plays
 * the sounds of game events, and last a separate audio manager with its own source. The manager's
 * Start loops the marked sounds, so the descriptions have to be in place before it runs.
 */
using Shoal;
using static ReefRush.SoundManager;

namespace ReefRush;

/// <summary>Puts the sound manager, with a description of every sound of the game, and the audio manager into the main scene.</summary>
public static class SoundSetup
{
    // Frequent sounds are quiet and few at once; rare ones may be loud.
    private static readonly (string Id, SoundType Type, float Volume, int MaxVoices)[] Descriptions =
    [
        (Sounds.Eat, SoundType.SoundEffect, 0.55f, 3),
        (Sounds.Push, SoundType.SoundEffect, 0.8f, 2),
        (Sounds.LevelUp, SoundType.SoundEffect, 0.8f, 1),
        (Sounds.Coin, SoundType.SoundEffect, 0.6f, 3),
        (Sounds.Merge, SoundType.SoundEffect, 0.8f, 2),
        (Sounds.Button, SoundType.SoundEffect, 0.6f, 2),
        (Sounds.Win, SoundType.SoundEffect, 0.9f, 1),
        (Sounds.Lose, SoundType.SoundEffect, 0.9f, 1),
        (Sounds.SharkHit, SoundType.SoundEffect, 0.8f, 2),
        (Sounds.FishHit, SoundType.SoundEffect, 0.8f, 2),
        (Sounds.Music, SoundType.Music, 0.35f, 0),
    ];

    public static SoundManager Build()
    {
        // Comes first because the clips are fetched with Sounds.Get below.
        Sounds.Load();
        var holder = new GameObject("SoundManager");
        var manager = holder.AddComponent<SoundManager>();
        foreach (var (id, type, volume, maxVoices) in Descriptions)
        {
            // Only music rows loop from the start; their limit of 0 means none.
            manager.soundInfos.Add(new SoundInfo
            {
                id = id,
                audioClip = Sounds.Get(id),
                type = type,
                clipVolume = volume,
                maxVoices = maxVoices,
                playAndLoopOnStart = type == SoundType.Music,
            });
        }

        holder.AddComponent<GameSounds>();

        var audio = new GameObject("AudioManager");
        var audioManager = audio.AddComponent<AudioManager>();
        audioManager.audioSource = audio.AddComponent<AudioSource>();
        // Tap plays the clip at index 0, so the button sound must stay first.
        audioManager.audioClips.Add(Sounds.Get(Sounds.Button));
        return manager;
    }
}
