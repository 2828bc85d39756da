namespace Shoal.Tests.Audio;

/// <summary>Silent clips of known lengths, small enough to make by the dozen.</summary>
public static class TestClips
{
    public const int SampleRate = 1000;

    /// <summary>A clip of half a second: 30 frames at 1/60 s.</summary>
    public static AudioClip HalfSecond(string name = "half") => Seconds(0.5f, name);

    public static AudioClip Seconds(float seconds, string name = "clip") =>
        new(name, new float[(int)MathF.Round(seconds * SampleRate)], 1, SampleRate);

    public static AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? HalfSecond();
        return source;
    }
}
