/*
 * Exercises SoundManager on a SoundStage, whose constructor steps once so that the music loop is
 * already running when a test begins. Tests play sounds by id or as bare clips, step the world,
 * and then read the manager's two source lists, the names of its live child objects and the log.
 * Loops are kept in loopingAudioSources and one-shots in playingAudioSources, so each count
 * depends on the list it reads.
 */
using Shoal;
using static ReefRush.SoundManager;

namespace ReefRush.Tests.Sound;

public sealed class SoundManagerTests
{
    [Fact]
    public void EffectsOffSilencesEffectsAndBareClipsButNotMusic()
    {
        using var stage = new SoundStage(effectsOn: false);

        stage.Manager.Play("pop");
        stage.Manager.Play(SoundStage.Clip("bare", 1f));
        stage.Manager.Play("tune", false, 0f);

        Assert.DoesNotContain(stage.Manager.playingAudioSources, p => p.soundInfo.type == SoundType.SoundEffect);
        // One is the loop from the start, the other the one-shot just played; neither "pop" nor
        // the bare clip left a source.
        Assert.Equal(["sound_tune", "sound_tune"], stage.Sources());
        Assert.All(stage.Manager.loopingAudioSources.Concat(stage.Manager.playingAudioSources), p => Assert.True(p.audioSource.IsPlaying));
        Assert.Empty(stage.World.LogLines.Messages(LogLevel.Error));
    }

    [Fact]
    public void AFinishedOneShotIsGoneByTheEndOfTheNextFrameWhileALoopStays()
    {
        using var stage = new SoundStage();
        stage.Manager.Play("pop");
        stage.Manager.Play("pop", true, 0f);
        // Held in a local because the manager drops the source from its list once it has finished.
        var oneShot = stage.Manager.playingAudioSources.Single().audioSource;

        Assert.True(stage.World.RunUntil(() => !oneShot.IsPlaying, 60));
        // The manager gets one more frame to clear up after the source has stopped.
        stage.World.Step();

        // A destroyed holder and one that is merely switched off both pass, which leaves the
        // manager free to reuse it.
        Assert.False(oneShot.GameObject.IsAlive && oneShot.GameObject.ActiveSelf);
        Assert.Empty(stage.Manager.playingAudioSources);
        // The two loops are the tune and the looped pop.
        Assert.Equal(2, stage.Manager.loopingAudioSources.Count);
        Assert.Equal(["sound_tune", "sound_pop"], stage.Sources());
    }

    [Fact]
    public void SwitchingMusicOnWhileItIsOnStartsNothingAndAfterOffStartsTheLoopOnce()
    {
        using var stage = new SoundStage();
        var first = stage.Manager.loopingAudioSources.Single().audioSource;

        stage.Manager.SetSoundTypeOnOff(SoundType.Music, true);
        Assert.Same(first, stage.Manager.loopingAudioSources.Single().audioSource);

        stage.Manager.SetSoundTypeOnOff(SoundType.Music, false);
        stage.Manager.SetSoundTypeOnOff(SoundType.Music, true);
        stage.Manager.SetSoundTypeOnOff(SoundType.Music, true);
        var again = stage.Manager.loopingAudioSources.Single().audioSource;
        // A different source at time 0 shows that the music starts afresh and is not resumed;
        // Single above shows that the second switch-on added no further loop.
        Assert.NotSame(first, again);
        Assert.Equal(0f, again.Time);
    }

    [Fact]
    public void MusicOffStopsMusicInBothListsAndLeavesEffectsPlaying()
    {
        using var stage = new SoundStage();
        stage.Manager.Play("tune");
        stage.Manager.Play("pop");
        // ToList takes the sources now; a lazy query would run after the switch and find the lists
        // already emptied.
        var music = stage.Manager.loopingAudioSources.Concat(stage.Manager.playingAudioSources).Where(p => p.soundInfo.type == SoundType.Music).Select(p => p.audioSource).ToList();

        stage.Manager.SetSoundTypeOnOff(SoundType.Music, false);
        // Played while music is off, so it must add nothing. The step that follows lets the
        // destruction of the old sources take effect.
        stage.Manager.Play("tune");
        stage.World.Step();

        Assert.Equal(2, music.Count);
        Assert.All(music, source => Assert.False(source.GameObject.IsAlive));
        Assert.Empty(stage.Manager.loopingAudioSources);
        Assert.Equal("pop", stage.Manager.playingAudioSources.Single().soundInfo.id);
        Assert.True(stage.Manager.playingAudioSources.Single().audioSource.IsPlaying);
        Assert.Equal(["sound_pop"], stage.Sources());
    }

    [Fact]
    public void TheFirstOfTwoDescriptionsWithOneIdIsAlwaysUsed()
    {
        // Length and volume differ from the stage's own "pop" (2 s against 0.05 s, 0.9 against
        // 0.5), so each assertion can tell the two apart.
        var second = new SoundInfo { id = "pop", audioClip = SoundStage.Clip("other", 2f), clipVolume = 0.9f };
        using var stage = new SoundStage(extra: second);

        stage.Manager.Play("pop");

        var playing = stage.Manager.playingAudioSources.Single();
        Assert.Same(stage.Pop, playing.soundInfo);
        Assert.Same(stage.Pop.audioClip, playing.audioSource.Clip);
        Assert.Equal(0.5f, playing.audioSource.Volume);
        Assert.Equal(0.05f, stage.Manager.GetSoundDuration("pop"), 4);
    }

    /// <summary>
    /// An unknown id, an id in the wrong case and a description without a clip all fall back to 1
    /// s; only "tune" has a clip to measure.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1f)]
    [InlineData("Pop", 1f)]
    [InlineData("clipless", 1f)]
    [InlineData("tune", 10f)]
    public void ASoundsDurationIsItsClipsLengthOrOneSecond(string id, float seconds)
    {
        using var stage = new SoundStage(extra: new SoundInfo { id = "clipless" });

        Assert.Equal(seconds, stage.Manager.GetSoundDuration(id), 4);
    }

    [Fact]
    public void AnUnknownIdIsReportedAndPlaysNothing()
    {
        using var stage = new SoundStage();

        // Ids are case-sensitive: the stage knows "pop", not "Pop".
        stage.Manager.Play("Pop");

        Assert.Empty(stage.Manager.playingAudioSources);
        Assert.Contains("[SoundManager] There is no Sound Info with the given id: Pop", stage.World.LogLines.Messages(LogLevel.Error));
    }

    [Fact]
    public void ManyPlaysOfALimitedSoundStartOneVoiceAFrameUpToItsLimitAndOtherSoundsStillPlay()
    {
        var limited = new SoundInfo { id = "eat", audioClip = SoundStage.Clip("eat", 0.5f), maxVoices = 3 };
        using var stage = new SoundStage(extra: limited);
        int[] voicesAfterEachFrame = new int[5];

        for (var frame = 0; frame < 5; frame++)
        {
            for (var i = 0; i < 20; i++)
            {
                stage.Manager.Play("eat");
            }

            voicesAfterEachFrame[frame] = stage.Manager.playingAudioSources.Count(p => p.soundInfo.id == "eat");
            stage.World.Step();
        }

        // Twenty calls in a frame add one voice. The third frame reaches the limit of 3, and the
        // 0.5 s clips outlast the five frames, so the count stays there.
        Assert.Equal([1, 2, 3, 3, 3], voicesAfterEachFrame);
        for (var i = 0; i < 20; i++)
        {
            stage.Manager.Play("pop");
        }

        // "pop" is given no maxVoices, and all twenty calls of a single frame start a voice.
        Assert.Equal(20, stage.Manager.playingAudioSources.Count(p => p.soundInfo.id == "pop"));

        // Once those have ended the sound may be heard again.
        stage.World.StepSeconds(0.6f);
        stage.Manager.Play("eat");
        Assert.Single(stage.Manager.playingAudioSources, p => p.soundInfo.id == "eat");
    }

    [Fact]
    public void StoppingByIdFindsABareClipOnlyUnderItsSourceName()
    {
        using var stage = new SoundStage();
        stage.Manager.Play(SoundStage.Clip("bare", 1f));

        stage.Manager.Stop("bare");
        Assert.Single(stage.Manager.playingAudioSources);

        // A bare clip has no id of its own to match, so it is found by its object name, "sound_"
        // plus the clip's name.
        stage.Manager.Stop("sound_bare");
        Assert.Empty(stage.Manager.playingAudioSources);
    }
}
