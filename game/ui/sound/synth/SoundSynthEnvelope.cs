namespace ReefRush;

/// <summary>
/// How loud a note is over its life: it rises over <see cref="Attack"/>, falls towards
/// <see cref="Sustain"/> (a fraction of full) with the pace of <see cref="Decay"/>, holds until the
/// note's length and then fades out over <see cref="Release"/>. All times in seconds.
/// </summary>
public readonly record struct SoundSynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that dies away over <paramref name="decay"/>: pops, plucks and thumps.</summary>
    public static SoundSynthEnvelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>A held note with a soft start and end: pads and fanfare notes.</summary>
    public static SoundSynthEnvelope Held(float attack = 0.01f, float release = 0.08f, float sustain = 0.8f) => new(attack, 0.1f, sustain, release);

    /// <summary>Loudness 0..1 at <paramref name="t"/> seconds into a note held for <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < length)
        {
            return Gate(t);
        }

        var released = t - length;
        if (released >= Release)
        {
            return 0f;
        }

        var fade = 1f - (released / Release);
        return Gate(length) * fade * fade;
    }

    private float Gate(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        // Exponential fall: five time constants over the decay, so it has all but gone by then.
        var falling = Decay > 0f ? MathF.Exp(-5f * (t - Attack) / Decay) : 0f;
        return Sustain + ((1f - Sustain) * falling);
    }
}
