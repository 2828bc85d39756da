namespace Shoal;

/// <summary>
/// A sound made by code: interleaved float samples (nominally −1..1) at a sample rate, mono or
/// stereo. A clip made from a generator computes its samples the first time they are asked for.
/// </summary>
public sealed class AudioClip
{
    public const int MaxChannels = 2;
    public const int MaxSampleRate = 192_000;

    private Func<double, float>? _generator;
    private float[]? _samples;

    /// <summary>A clip of the given interleaved samples (the array is kept, not copied).</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44_100)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = ValidName(name);
        Channels = ValidChannels(channels, name);
        SampleRate = ValidSampleRate(sampleRate, name);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Audio clip '{name}': {samples.Length} samples do not split into whole frames of {channels} channels.", nameof(samples));
        }

        for (var i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
            {
                throw new ArgumentException($"Audio clip '{name}': sample {i} is not a finite number.", nameof(samples));
            }
        }

        _samples = samples;
        Frames = samples.Length / channels;
    }

    private AudioClip(string name, int frames, int sampleRate, Func<double, float> generator)
    {
        Name = name;
        Channels = 1;
        SampleRate = sampleRate;
        Frames = frames;
        _generator = generator;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal double LengthPrecise => (double)Frames / SampleRate;

    /// <summary>The interleaved samples; a generated clip computes them here once.</summary>
    public ReadOnlySpan<float> Samples => _samples ??= Generate();

    /// <summary>A mono clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t), computed on first use.</summary>
    public static AudioClip FromGenerator(string name, float seconds, Func<double, float> wave, int sampleRate = 44_100)
    {
        ArgumentNullException.ThrowIfNull(wave);
        ValidName(name);
        ValidSampleRate(sampleRate, name);
        if (!float.IsFinite(seconds) || seconds < 0f || seconds > 3600f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"Audio clip '{name}': the length must be between 0 and 3600 seconds.");
        }

        return new AudioClip(name, (int)Math.Round(seconds * (double)sampleRate), sampleRate, wave);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";

    private float[] Generate()
    {
        var wave = _generator!;
        var samples = new float[Frames];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = wave(i / (double)SampleRate);

            // A generator that slips out of range would otherwise reach the device as a loud click.
            samples[i] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
        }

        _generator = null;
        return samples;
    }

    private static string ValidName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name;
    }

    private static int ValidChannels(int channels, string name) =>
        channels is >= 1 and <= MaxChannels
            ? channels
            : throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Audio clip '{name}': a clip has 1 or 2 channels.");

    private static int ValidSampleRate(int sampleRate, string name) =>
        sampleRate is >= 1 and <= MaxSampleRate
            ? sampleRate
            : throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Audio clip '{name}': the sample rate must be between 1 and {MaxSampleRate} Hz.");
}
