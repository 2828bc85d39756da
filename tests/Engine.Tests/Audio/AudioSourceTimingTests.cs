/*
 * Checks the position and end of sounds against counted frames. A step is one frame of 1/60 s, so
 * the usual half-second clip lasts 30 frames. Tests of an ending look about one frame before and
 * one frame after the exact moment, which keeps rounding in the summed time from deciding the
 * result. Positions are compared within 0.01 s, less than one frame, so being a whole frame off
 * fails.
 */
namespace Shoal.Tests.Audio;

public sealed class AudioSourceTimingTests
{
    [Fact]
    public void AClipPlaysForItsLengthThenStopsOnItsOwn()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();

        source.Play();
        Assert.True(source.IsPlaying);
        // Play takes effect at once, but the position moves only when the world steps.
        Assert.Equal(0f, source.Time);

        test.Step(15);
        Assert.Equal(0.25f, source.Time, 0.01f);

        // Now 29 frames have run, one short of the end; the two steps after that pass it.
        test.Step(14);
        Assert.True(source.IsPlaying);

        test.Step(2);
        Assert.False(source.IsPlaying);
        // A finished source reports 0 again, not the clip's length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopWrapsAroundAndPlaysUntilStopped()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Loop = true;

        source.Play();
        // 75 frames are 1.25 s: two full rounds of 0.5 s and 0.25 s into the third.
        test.Step(75);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.01f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopTurnedOffPlaysOutTheRoundItIsIn()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Loop = true;
        source.Play();
        // Forty frames end 10 frames into the second round, which is due to finish at frame 60.
        test.Step(40);

        source.Loop = false;
        // Frame 58 is still inside that round, and frame 61 is past it. Ending at once, or looping
        // on, would fail one of the two checks.
        test.Step(18);
        Assert.True(source.IsPlaying);
        test.Step(3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADelayedPlayCountsAsPlayingWhileItWaitsAndStartsAfterTheDelay()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();

        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);
        // Voice is the playback of the source's own clip, and it exists already while the delay
        // runs.
        Assert.True(source.Voice!.IsWaiting);

        test.Step(29);
        Assert.True(source.Voice.IsWaiting);
        Assert.Equal(0f, source.Time);

        // 45 frames are 0.75 s, of which 0.5 s went on the delay, leaving 0.25 s of clip.
        test.Step(16);
        Assert.False(source.Voice.IsWaiting);
        Assert.Equal(0.25f, source.Time, 0.01f);

        // Delay and clip both take half a second.
        test.Step(14);
        Assert.True(source.IsPlaying);
        test.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void ANoOrNegativeDelayPlaysAtOnce(float delay)
    {
        using var test = new TestWorld();
        var source = TestClips.Source();

        source.PlayDelayed(delay);
        test.Step(6);

        // Six frames reach 0.1 s, so a negative delay neither waits nor skips into the clip.
        Assert.Equal(0.1f, source.Time, 0.01f);
    }

    [Fact]
    public void OneShotsOverlapAndLeaveTheSourcesOwnClipAlone()
    {
        using var test = new TestWorld();
        var own = TestClips.HalfSecond("own");
        var source = TestClips.Source(own);
        var longShot = TestClips.Seconds(1f, "long");
        var shortShot = TestClips.Seconds(0.25f, "short");

        source.PlayOneShot(longShot);
        test.Step(10);
        source.PlayOneShot(shortShot, 0.5f);
        Assert.Same(own, source.Clip);
        // One-shots do not take the Voice slot, which stays null until the source's own clip is
        // played.
        Assert.Null(source.Voice);

        // The short one ends a quarter second after its start; the long one keeps the source playing.
        test.Step(20);
        Assert.True(source.IsPlaying);
        // The long shot runs from frame 0 to 60 and the short one from 10 to 25. These checks fall
        // at frames 30, 59 and 61, so the short one's end must not end the source.
        test.Step(29);
        Assert.True(source.IsPlaying);
        test.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StopSilencesTheClipAndEveryOneShotAndTheNextPlayStartsFromTheBeginning()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Play();
        // This shot lasts 120 frames, so after 12 only Stop can have silenced it.
        source.PlayOneShot(TestClips.Seconds(2f));
        test.Step(12);

        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        test.Step(3);
        // Three frames from a fresh start give 0.05 s; resuming from the old position would give
        // 0.25 s.
        Assert.Equal(0.05f, source.Time, 0.01f);
    }

    [Fact]
    public void PlayingAgainRestartsTheClip()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Play();
        test.Step(24);

        source.Play();
        // 48 frames have passed in all, more than the clip's 30, so it still plays only because
        // the second Play started over. The position counts the last 24 frames, 0.4 s.
        test.Step(24);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 0.01f);
    }

    [Fact]
    public void APauseHoldsThePositionAndPushesTheEndBack()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Play();
        test.Step(15);

        source.Pause();
        Assert.False(source.IsPlaying);
        // The pause lasts 60 frames, twice the clip, so an end fixed by the clock would have
        // passed by now.
        test.Step(60);
        Assert.Equal(0.25f, source.Time, 0.01f);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // 15 frames before the pause and 14 after make 29, one short of the end.
        test.Step(14);
        Assert.True(source.IsPlaying);
        test.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APausedDelayKeepsWhatIsLeftOfIt()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.PlayDelayed(0.5f);
        // Half of the 30-frame delay is used, so 15 frames must remain after the pause, however
        // long it lasts.
        test.Step(15);

        source.Pause();
        test.Step(60);
        source.UnPause();

        test.Step(14);
        Assert.True(source.Voice!.IsWaiting);
        test.Step(2);
        Assert.False(source.Voice.IsWaiting);
    }

    [Theory]
    [InlineData(2f, 14, 16)]
    [InlineData(0.5f, 59, 61)]
    public void PitchChangesHowLongAClipPlays(float pitch, int stillPlayingAfter, int doneAfter)
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Pitch = pitch;
        source.Play();

        // The half-second clip lasts 0.5 / pitch seconds: 0.25 s or 15 frames at pitch 2, and 1 s
        // or 60 frames at pitch 0.5.
        test.Step(stillPlayingAfter);
        Assert.True(source.IsPlaying);
        test.Step(doneAfter - stillPlayingAfter);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APitchChangedMidwayKeepsThePositionReached()
    {
        using var test = new TestWorld();
        var source = TestClips.Source(TestClips.Seconds(1f));
        source.Play();
        test.Step(30);

        source.Pitch = 2f;
        test.Step(6);

        // 30 frames at pitch 1 reach 0.5 s, and 6 more at pitch 2 add 0.2 s. Applying the new
        // pitch to the whole run would give 1.2 s.
        Assert.Equal(0.7f, source.Time, 0.01f);
    }

    [Fact]
    public void TimeSetBeforePlayChoosesTheStartAndSetWhilePlayingMovesThere()
    {
        using var test = new TestWorld();
        var source = TestClips.Source(TestClips.Seconds(1f));

        // Nothing is playing yet, so the source has to keep this position for the next Play.
        source.Time = 0.5f;
        source.Play();
        test.Step(6);
        Assert.Equal(0.6f, source.Time, 0.01f);

        source.Time = 0.1f;
        test.Step(6);
        Assert.Equal(0.2f, source.Time, 0.01f);
    }

    [Fact]
    public void GameTimeScaleSlowsSoundsDown()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        Time.TimeScale = 0.5f;

        source.Play();
        // At half time scale a frame advances the sound by 1/120 s, so the clip needs 60 frames.
        test.Step(59);
        Assert.True(source.IsPlaying);
        test.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheListenersPauseHoldsEverySoundWithoutEndingIt()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        var delayed = TestClips.Source();
        source.Play();
        delayed.PlayDelayed(0.25f);
        test.Step(6);

        AudioListener.Pause = true;
        test.Step(120);
        // Under the listener's pause a source still reports playing, unlike after its own Pause.
        Assert.True(source.IsPlaying);
        Assert.True(delayed.Voice!.IsWaiting);
        Assert.Equal(0.1f, source.Time, 0.01f);

        AudioListener.Pause = false;
        // Only 6 + 18 = 24 frames count, or 0.4 s. The delayed source spent 0.25 s of them
        // waiting, which leaves 0.15 s.
        test.Step(18);
        Assert.Equal(0.4f, source.Time, 0.01f);
        Assert.Equal(0.15f, delayed.Time, 0.01f);
    }

    [Fact]
    public void MutedSoundsKeepTime()
    {
        using var test = new TestWorld();
        var source = TestClips.Source();
        source.Mute = true;

        source.Play();
        test.Step(15);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.01f);
        // Muting shows in the voice's volume only; the position runs on, so unmuting would be
        // heard at the right place.
        Assert.Equal(0f, source.Voice!.Volume);
    }
}
