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
        TestClips.Source(clip).Play();
        var prepared = TestClips.Source(clip);
        var unprepared = TestClips.Source(clip);
        prepared.PrepareVoice();
        Assert.Null(prepared.Voice);

        var before = GC.GetAllocatedBytesForCurrentThread();
        prepared.Play();
        var preparedPlay = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        unprepared.Play();
        var unpreparedPlay = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, preparedPlay);
        Assert.True(unpreparedPlay > 0, "the measure should see the voice an unprepared first play makes");
        Assert.True(prepared.IsPlaying);
        Assert.Same(clip, prepared.Voice!.Clip);
        Assert.Same(prepared, prepared.Voice.Source);
    }

    [Fact]
    public void ACopyOfAPreparedSourcePlaysOnAVoiceOfItsOwn()
    {
        using var test = new TestWorld();
        var original = TestClips.Source(TestClips.HalfSecond());
        original.PrepareVoice();
        var copy = EngineObject.Instantiate(original);
        test.Step();

        copy.Play();
        original.Stop();

        Assert.Same(copy, copy.Voice!.Source);
        Assert.True(copy.IsPlaying);
        Assert.False(original.IsPlaying);
        Assert.Null(original.Voice);
    }
}
