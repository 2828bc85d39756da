/*
 * Checks when an AudioSource makes its voice and that no two sources share one. The first test
 * compares the bytes allocated by the first play of a prepared and an unprepared source. The
 * second copies a source that already has a voice, then plays and stops the pair in turn to see
 * that neither moves the other.
 */
namespace Shoal.Tests.Audio;

// Sources kept in reserve make their voice before play, so that their first play, which comes
// during play, makes no garbage.
public sealed class AudioVoicePreparationTests
{
    [Fact]
    public void APreparedSourcesFirstPlayAllocatesNothingAndShowsItsVoiceOnlyOnceItPlays()
    {
        using var test = new TestWorld();
        var clip = TestClips.HalfSecond();
        // Another source plays first, so that what is made once, on the first play of all, is not
        // counted against the prepared source.
        TestClips.Source(clip).Play();
        var prepared = TestClips.Source(clip);
        var unprepared = TestClips.Source(clip);
        prepared.PrepareVoice();
        // The voice is made but stays hidden: Voice is null until the source plays.
        Assert.Null(prepared.Voice);

        var before = GC.GetAllocatedBytesForCurrentThread();
        prepared.Play();
        var preparedPlay = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        unprepared.Play();
        var unpreparedPlay = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, preparedPlay);
        // This is the control: if the counter saw nothing here either, the zero above would prove
        // nothing.
        Assert.True(unpreparedPlay > 0, "the measure should see the voice an unprepared first play makes");
        Assert.True(prepared.IsPlaying);
        Assert.Same(clip, prepared.Voice!.Clip);
        Assert.Same(prepared, prepared.Voice.Source);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyOfASourcePlaysAndStopsOnAVoiceOfItsOwn(bool originalPlayedFirst)
    {
        using var test = new TestWorld();
        var original = TestClips.Source(TestClips.HalfSecond());
        if (originalPlayedFirst)
        {
            original.Play();
        }
        else
        {
            original.PrepareVoice();
        }

        // The original has its voice by now in both cases, by playing or by preparing, so a copy
        // that took over the reference would stop the original's sound.
        var copy = EngineObject.Instantiate(original);
        test.Step();
        copy.Stop();
        Assert.Equal(originalPlayedFirst, original.IsPlaying);

        copy.Play();
        original.Stop();
        Assert.Same(copy, copy.Voice!.Source);
        Assert.True(copy.IsPlaying);
        Assert.False(original.IsPlaying);

        // The same check the other way round: now the original plays on while the copy stops.
        original.Play();
        copy.Stop();
        Assert.True(original.IsPlaying);
        Assert.False(copy.IsPlaying);
        Assert.Same(original, original.Voice!.Source);
    }
}
