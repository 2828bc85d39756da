/*
 * Covers how a clip derives its length, what its constructor refuses, and how a generated clip
 * puts off and limits its samples.
 */
namespace Shoal.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(1, 44_100, 44_100, 1f)]
    [InlineData(2, 22_050, 22_050, 0.5f)]
    [InlineData(1, 8_000, 0, 0f)]
    public void LengthComesFromTheFramesAndTheRate(int channels, int sampleRate, int samples, float seconds)
    {
        var clip = new AudioClip("c", new float[samples], channels, sampleRate);

        // For two channels, 22050 samples make 11025 frames, which at 22050 frames a second last
        // 0.5 s.
        Assert.Equal(seconds, clip.Length, 1e-6f);
        Assert.Equal(samples / channels, clip.Frames);
    }

    [Theory]
    [InlineData(3, 44_100, 6)]
    [InlineData(0, 44_100, 6)]
    [InlineData(1, 0, 6)]
    [InlineData(2, 44_100, 5)]
    public void AClipThatCannotBePlayedIsRefusedByName(int channels, int sampleRate, int samples)
    {
        // The last row fails because five samples cannot fill whole stereo frames.
        var error = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("beep", new float[samples], channels, sampleRate));

        Assert.Contains("'beep'", error.Message);
    }

    [Fact]
    public void ASampleThatIsNotANumberIsRefused()
    {
        var error = Assert.Throws<ArgumentException>(() => new AudioClip("beep", [0f, float.NaN]));

        Assert.Contains("sample 1", error.Message);
    }

    [Fact]
    public void AGeneratedClipIsComputedOnceOnFirstUseAndHeldToRange()
    {
        var calls = 0;
        var clip = AudioClip.FromGenerator("ramp", 0.01f, t =>
        {
            calls++;
            return (float)(t * 300);
        }, sampleRate: 1000);

        Assert.Equal(0, calls);
        // The frame count comes from 0.01 s at 1000 Hz alone, without running the generator.
        Assert.Equal(10, clip.Frames);
        var samples = clip.Samples.ToArray();
        _ = clip.Samples;

        // Ten calls for ten frames, although the samples were read twice.
        Assert.Equal(10, calls);
        Assert.Equal(0.3f, samples[1], 1e-5f);
        // The last frame is at 0.009 s, where the generator returns 2.7, held to 1.
        Assert.Equal(1f, samples[9]);
    }
}
