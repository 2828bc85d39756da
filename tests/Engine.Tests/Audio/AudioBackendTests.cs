/*
 * Checks what an installed audio backend is told, and that sources report the same state with or
 * without one. RecordingBackend turns each call into a line of text, which the tests compare with
 * an exact list. The current backend is static state, so each test that installs one sets it back
 * to null in a finally block, which restores the silent backend. That happens before the world is
 * disposed, as the using declaration ends later.
 */
namespace Shoal.Tests.Audio;

public sealed class AudioBackendTests
{
    [Fact]
    public void TheEngineIsSilentUnlessAHostInstallsABackend()
    {
        Assert.Same(SilentAudioBackend.Instance, AudioBackend.Current);
        Assert.True(AudioBackend.IsSilent);
    }

    [Fact]
    public void TheBackendMirrorsWhatTheSourcesDo()
    {
        var backend = new RecordingBackend();
        using var test = new TestWorld();
        AudioBackend.Current = backend;
        try
        {
            var source = TestClips.Source();

            source.PlayDelayed(0.2f);
            source.Volume = 0.5f;
            source.Pitch = 1.5f;
            source.Pause();
            source.UnPause();
            source.Stop();
            source.PlayOneShot(TestClips.HalfSecond("shot"), 0.5f);

            // The exact list also proves that nothing else is reported. The delayed play arrives
            // at once with waiting=True, and the one-shot comes as a new Play after the Stop.
            Assert.Equal(
                ["Play half waiting=True", "Volume half 0.5", "Pitch half 1.5", "Pause half", "Resume half", "Stop half", "Play shot waiting=False"],
                backend.Calls);
        }
        finally
        {
            AudioBackend.Current = null;
        }

        Assert.True(AudioBackend.IsSilent);
    }

    [Fact]
    public void AVoiceThatEndedOnItsOwnIsLetGoWhenItsSlotIsUsedAgain()
    {
        var backend = new RecordingBackend();
        using var test = new TestWorld();
        AudioBackend.Current = backend;
        try
        {
            var source = TestClips.Source();
            source.PlayOneShot(TestClips.HalfSecond("a"));
            // Forty frames at 1/60 s are about 0.67 s, past the end of the half-second clip.
            test.Step(40);
            backend.Calls.Clear();

            source.PlayOneShot(TestClips.HalfSecond("b"));

            // The list was cleared after the clip ran out, so "Stop a" can only come from the
            // second PlayOneShot, ahead of its own Play.
            Assert.Equal(["Stop a", "Play b waiting=False"], backend.Calls);
        }
        finally
        {
            AudioBackend.Current = null;
        }
    }

    [Fact]
    public void TheSameSoundsBehaveTheSameOnEitherBackend()
    {
        var silent = Record(null);
        var recorded = Record(new RecordingBackend());

        Assert.Equal(silent, recorded);
    }

    [Fact]
    public void ListenerSettingsStartFreshWithEachEngine()
    {
        // The block disposes the first world before the second is made, as the settings are static
        // and would otherwise be shared.
        using (var first = new TestWorld())
        {
            AudioListener.Volume = 0.2f;
            AudioListener.Pause = true;
        }

        using var test = new TestWorld();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(AudioListener.Pause);
        var source = TestClips.Source();
        source.Play();
        test.Step(6);
        // Six frames give 0.1 s; a pause carried over would have held the time at 0.
        Assert.Equal(0.1f, source.Time, 0.01f);
    }

    /// <summary>What a few sources report frame by frame over two seconds.</summary>
    private static List<string> Record(IAudioBackend? backend)
    {
        using var test = new TestWorld();
        AudioBackend.Current = backend;
        try
        {
            var once = TestClips.Source();
            var looped = TestClips.Source();
            looped.Loop = true;
            var delayed = TestClips.Source();
            once.Play();
            looped.Play();
            delayed.PlayDelayed(0.3f);
            var lines = new List<string>();
            for (var frame = 0; frame < 120; frame++)
            {
                // By frame 50 the half-second clip has run out, so the one-shot starts on an idle
                // source.
                if (frame == 50)
                {
                    once.PlayOneShot(TestClips.HalfSecond());
                }

                test.Step();
                lines.Add($"{once.IsPlaying} {once.Time:0.00} {looped.IsPlaying} {looped.Time:0.00} {delayed.IsPlaying} {delayed.Time:0.00}");
            }

            return lines;
        }
        finally
        {
            AudioBackend.Current = null;
        }
    }
}
