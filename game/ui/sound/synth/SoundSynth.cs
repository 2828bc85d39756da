using Shoal;

namespace ReefRush;

/// <summary>
/// A tiny synthesiser for the game's sounds: notes of simple waves with pitch slides and
/// envelopes, written into one buffer, with an echo and a final level check. A loop writes what
/// runs past its end back over its start, so it repeats without a seam.
/// </summary>
public sealed class SoundSynth
{
    public const int DefaultSampleRate = 44_100;

    private readonly float[] _buffer;
    private readonly bool _loop;
    private uint _noise = 0x9E3779B9u;

    public SoundSynth(float seconds, bool loop = false, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0f && seconds <= 60f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A synthesised sound lasts more than 0 and at most 60 seconds.");
        }

        SampleRate = sampleRate;
        _loop = loop;
        _buffer = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    public float Seconds => (float)_buffer.Length / SampleRate;

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz): 3 is C5, −9 is C4.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>
    /// A note from <paramref name="start"/> held for <paramref name="length"/> seconds (plus the
    /// envelope's release), sliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over its
    /// length. <paramref name="vibrato"/> wobbles the pitch by that fraction, six times a second.
    /// </summary>
    public SoundSynth Tone(SoundSynthWave wave, float start, float length, float fromHz, float toHz, float volume, SoundSynthEnvelope envelope, float vibrato = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)((length + envelope.Release) * SampleRate);
        var ratio = toHz / fromHz;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var slide = MathF.Min(t / length, 1f);
            var hz = fromHz * MathF.Pow(ratio, slide);
            if (vibrato > 0f)
            {
                hz *= 1f + (vibrato * MathF.Sin(2f * MathF.PI * 6f * t));
            }

            phase += hz / SampleRate;
            var sample = Sample(wave, phase - Math.Floor(phase));
            Add(first + i, sample * volume * envelope.At(t, length));
        }

        return this;
    }

    /// <summary>A burst of noise smoothed by a one-pole low-pass whose corner slides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public SoundSynth Noise(float start, float length, float fromHz, float toHz, float volume, SoundSynthEnvelope envelope)
    {
        var first = (int)(start * SampleRate);
        var count = (int)((length + envelope.Release) * SampleRate);
        var smoothed = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var corner = fromHz + ((toHz - fromHz) * MathF.Min(t / length, 1f));
            var k = 1f - MathF.Exp(-2f * MathF.PI * corner / SampleRate);
            smoothed += k * (NextNoise() - smoothed);
            Add(first + i, smoothed * volume * envelope.At(t, length));
        }

        return this;
    }

    /// <summary>Repeats what is in the buffer after <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> as loud.</summary>
    public SoundSynth Echo(float delay, float feedback)
    {
        var step = (int)(delay * SampleRate);
        if (step <= 0)
        {
            return this;
        }

        // Two passes round a loop carry the echoes of its end into its start.
        var passes = _loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < _buffer.Length; i++)
            {
                var target = i + step;
                if (target >= _buffer.Length && !_loop)
                {
                    break;
                }

                _buffer[target % _buffer.Length] += _buffer[i] * feedback / passes;
            }
        }

        return this;
    }

    /// <summary>The finished clip: brought down to <paramref name="peak"/> if louder, with short fades at the ends of a one-off sound so it does not click.</summary>
    public AudioClip ToClip(string name, float peak = 0.85f)
    {
        var loudest = 0f;
        for (var i = 0; i < _buffer.Length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Abs(_buffer[i]));
        }

        var gain = loudest > peak ? peak / loudest : 1f;
        var fade = _loop ? 0 : Math.Min(_buffer.Length / 4, SampleRate / 500);
        var samples = new float[_buffer.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            var ramp = edge < fade ? (float)edge / fade : 1f;
            samples[i] = _buffer[i] * gain * ramp;
        }

        return new AudioClip(name, samples, 1, SampleRate);
    }

    private float Sample(SoundSynthWave wave, double phase)
    {
        var angle = (float)(phase * 2.0 * Math.PI);
        return wave switch
        {
            SoundSynthWave.Sine => MathF.Sin(angle),
            SoundSynthWave.Triangle => (float)(1.0 - (4.0 * Math.Abs(phase - 0.5))),
            SoundSynthWave.Square => 0.9f * (MathF.Sin(angle) + (MathF.Sin(3f * angle) / 3f) + (MathF.Sin(5f * angle) / 5f)),
            _ => NextNoise(),
        };
    }

    private void Add(int index, float value)
    {
        if (index >= _buffer.Length)
        {
            if (!_loop)
            {
                return;
            }

            index %= _buffer.Length;
        }

        _buffer[index] += value;
    }

    private float NextNoise()
    {
        // xorshift: the same noise on every run, so the sounds never change between starts.
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2f) - 1f;
    }
}
