using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// The device sounds of one clip: the sound made from its samples, and aliases of it (sharing the
/// samples) so that the clip can play over itself.
/// </summary>
internal sealed unsafe class ClipSounds
{
    // Past this many overlapping plays of one clip, more would only be noise.
    public const int MaxOverlaps = 16;

    private readonly List<Sound> _sounds = new(4);
    private readonly List<bool> _inUse = new(4);

    private ClipSounds(Sound sound)
    {
        _sounds.Add(sound);
        _inUse.Add(false);
    }

    /// <summary>Converts the clip to 16-bit samples and loads it onto the device.</summary>
    public static ClipSounds Load(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = (short*)Raylib.MemAlloc((uint)Math.Max(2, samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
        {
            data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        var wave = new Wave
        {
            SampleCount = (uint)clip.Frames,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = data,
        };

        // The sound keeps its own copy of the samples in the device's format; the wave can go.
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return new ClipSounds(sound);
    }

    /// <summary>A sound of this clip that nothing plays on, made if need be; -1 when all are taken.</summary>
    public int Take()
    {
        for (var i = 0; i < _inUse.Count; i++)
        {
            if (!_inUse[i])
            {
                _inUse[i] = true;
                return i;
            }
        }

        if (_sounds.Count >= MaxOverlaps)
        {
            return -1;
        }

        _sounds.Add(Raylib.LoadSoundAlias(_sounds[0]));
        _inUse.Add(true);
        return _sounds.Count - 1;
    }

    public Sound this[int index] => _sounds[index];

    public void Release(int index)
    {
        Raylib.StopSound(_sounds[index]);
        _inUse[index] = false;
    }

    public void Unload()
    {
        // Aliases first: they borrow the first sound's samples.
        for (var i = _sounds.Count - 1; i >= 1; i--)
        {
            Raylib.StopSound(_sounds[i]);
            Raylib.UnloadSoundAlias(_sounds[i]);
        }

        Raylib.StopSound(_sounds[0]);
        Raylib.UnloadSound(_sounds[0]);
        _sounds.Clear();
        _inUse.Clear();
    }
}
