/*
 * Checks when a source may start, what ends its sounds early, and which values it refuses or
 * clamps. Each test builds its own TestWorld first, since the sources live on game objects in it.
 * Most take a source from TestClips.Source, which carries a half-second clip on an object named
 * "Speaker".
 */
namespace Shoal.Tests.Audio;

public sealed class AudioSourceLifecycleTests
{
    [Fact]
    public void ADisabledSourcePlaysNothingAndDisablingOrDestroyingStopsIt()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        // All three ways of playing are tried while disabled, and one check after them covers the
        // lot.
        source.Enabled = false;
        source.Play();
        source.PlayDelayed(0.1f);
        source.PlayOneShot(TestClips.HalfSecond());
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        source.PlayOneShot(TestClips.HalfSecond());
        EngineObject.Destroy(source.GameObject);
        // Destroy is given a step before the check, while deactivating was checked at once.
        test.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheSceneWakesAndOnEveryReactivation()
    {
        AudioSource? source = null;
        // The clip and PlayOnAwake are set after AddComponent yet still take effect, because the
        // scene's objects wake only once this build callback has finished.
        using var test = new TestWorld(new SceneDescription("Main", _ =>
        {
            source = new GameObject("Music").AddComponent<AudioSource>();
            source.Clip = TestClips.HalfSecond();
            source.PlayOnAwake = true;
        }));

        Assert.True(source!.IsPlaying);
        // Forty frames outlast the 30-frame clip, so the later IsPlaying can only come from a
        // fresh start on reactivation.
        test.Step(40);
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ANewClipStopsTheOldOne()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Play();

        source.Clip = TestClips.HalfSecond("other");

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AOneShotWithoutAClipIsReportedAndPlaysNothing()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var source = TestClips.Source();

        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        // A missing clip gives a warning in the log and no exception, so a forgotten clip does not
        // break the caller.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("PlayOneShot was given no clip"));
    }

    [Theory]
    [InlineData(nameof(AudioSource.Volume), float.NaN)]
    [InlineData(nameof(AudioSource.Pitch), 0f)]
    [InlineData(nameof(AudioSource.Pitch), -1f)]
    [InlineData(nameof(AudioSource.Pitch), 3.5f)]
    [InlineData(nameof(AudioSource.Pitch), float.NaN)]
    [InlineData(nameof(AudioSource.Time), float.PositiveInfinity)]
    [InlineData("Delay", float.NaN)]
    public void BadNumbersAreRefusedWithAClearError(string what, float value)
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        // The names select a setter, and "Delay", which is no property, falls to the default arm
        // and PlayDelayed.
        Action set = what switch
        {
            nameof(AudioSource.Volume) => () => source.Volume = value,
            nameof(AudioSource.Pitch) => () => source.Pitch = value,
            nameof(AudioSource.Time) => () => source.Time = value,
            _ => () => source.PlayDelayed(value),
        };

        // Pitch must be above zero and has an upper limit below 3.5; zero, negative and NaN values
        // throw.
        var error = Assert.Throws<ArgumentOutOfRangeException>(set);
        Assert.Contains("Speaker's audio source", error.Message);
        // A refused value must leave the earlier one in place, here the default of 1 for both.
        Assert.Equal(1f, source.Pitch);
        Assert.Equal(1f, source.Volume);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void VolumeIsHeldToItsRange(float set, float expected)
    {
        using var test = new TestWorld();
        var source = TestClips.Source();

        source.Volume = set;

        // Finite volumes outside 0 to 1 are clamped without an error, so 1.5 becomes 1, whereas
        // NaN throws.
        Assert.Equal(expected, source.Volume);
    }
}
