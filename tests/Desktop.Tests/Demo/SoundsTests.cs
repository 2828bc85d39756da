/*
 * Checks the game's sounds as raw sample data, without playing them. Effects get limits on length,
 * peak and loudness and must begin and end at zero; the music is judged as a loop, by its jump
 * across the wrap. Levels supplies the peak and root mean square to both checks, and a last test
 * covers how sounds are looked up by name.
 */
namespace ReefRush.Desktop.Tests.Demo;

public sealed class SoundsTests
{
    /// <summary>
    /// Music is left out because it loops: it has its own length range and need not start or end at
    /// zero.
    /// </summary>
    public static TheoryData<string> EffectNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in Sounds.Names)
        {
            if (name != Sounds.Music)
            {
                names.Add(name);
            }
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EachEffectIsShortAudibleAndNeverClips(string name)
    {
        var clip = Sounds.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.03f, 1.6f);
        var (peak, rms) = Levels(clip.Samples);
        Assert.InRange(peak, 0.2f, 0.86f);
        Assert.True(rms > 0.02f, $"'{name}' is nearly silent (rms {rms}).");

        // A one-off sound fades in and out, so it starts and stops without a click.
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Fact]
    public void TheMusicIsALoopWithoutASeam()
    {
        var music = Sounds.Get(Sounds.Music);
        var samples = music.Samples;

        Assert.InRange(music.Length, 4f, 20f);
        var (peak, _) = Levels(samples);
        Assert.InRange(peak, 0.2f, 0.71f);

        // Across the wrap the wave moves no more than it does between any two neighbouring samples.
        var largestStep = 0f;
        // The loop's own steepest step is the yardstick, so the limit follows the material instead
        // of a fixed number.
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, "The loop jumps where it wraps.");
    }

    [Fact]
    public void SoundsAreMadeOnceAndLookedUpByExactName()
    {
        // Same compares references: a second synthesis with equal samples would fail here.
        Assert.Same(Sounds.Get(Sounds.Coin), Sounds.Get("coin"));
        Assert.False(Sounds.TryGet("Coin", out _));
        var error = Assert.Throws<ArgumentException>(() => Sounds.Get("boing"));
        Assert.Contains("'boing'", error.Message);
        Assert.Contains("shark_hit", error.Message);
    }

    /// <summary>
    /// Samples must not be empty: 0.0 / 0 gives NaN, which fails the range checks.
    /// </summary>
    private static (float Peak, float Rms) Levels(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        var sum = 0.0;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
            sum += sample * sample;
        }

        return (peak, (float)Math.Sqrt(sum / samples.Length));
    }
}
