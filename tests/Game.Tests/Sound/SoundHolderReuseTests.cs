/*
 * Checks that the sound manager plays effects on child objects, the holders, that it already has.
 * Its child count before and after shows whether a holder was added, and the thread's allocated
 * bytes read on both sides of a Play call show whether playing took managed memory.
 */
using Shoal;
using static ReefRush.SoundManager;

namespace ReefRush.Tests.Sound;

public sealed class SoundHolderReuseTests
{
    [Fact]
    public void AFinishedEffectsHolderPlaysTheNextEffectUnderItsNameAndAllocatesNothingOnceWarm()
    {
        var chirp = new SoundInfo { id = "chirp", audioClip = SoundStage.Clip("chirp", 0.05f), type = SoundType.SoundEffect, clipVolume = 0.25f };
        using var stage = new SoundStage(extra: chirp);
        var holdersMadeAtStart = stage.Manager.Transform.ChildCount;
        // Waits until the manager lists no playing effect, so the next call finds this one
        // finished.
        void PlayToTheEnd(string id)
        {
            stage.Manager.Play(id);
            stage.World.RunUntil(() => stage.Manager.playingAudioSources.Count == 0, 60);
        }

        PlayToTheEnd("pop");
        PlayToTheEnd("chirp");
        // The warm-up ends on a pop, so the chirp measured next follows a different sound. Its
        // clip, volume and holder name are checked below in case something of the earlier sound is
        // left over.
        PlayToTheEnd("pop");
        // Only the Play call may stand between the two readings, since any other allocation on
        // this thread would be counted too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Manager.Play("chirp");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var playing = stage.Manager.playingAudioSources.Single();
        Assert.Equal(0, allocated);
        Assert.Same(chirp, playing.soundInfo);
        Assert.Same(chirp.audioClip, playing.audioSource.Clip);
        Assert.Equal(0.25f, playing.audioSource.Volume);
        Assert.True(playing.audioSource.IsPlaying);
        Assert.Equal(["sound_tune", "sound_chirp"], stage.Sources());
        Assert.Equal(holdersMadeAtStart, stage.Manager.Transform.ChildCount);
    }

    [Fact]
    public void EffectsSoundingUpToTheirVoiceLimitsAtOnceFindHoldersMadeAtStart()
    {
        var chirp = new SoundInfo { id = "chirp", audioClip = SoundStage.Clip("chirp", 1f), type = SoundType.SoundEffect, maxVoices = 3 };
        var hum = new SoundInfo { id = "hum", audioClip = SoundStage.Clip("hum", 1f), type = SoundType.SoundEffect, maxVoices = 2 };
        using var stage = new SoundStage(extra: [chirp, hum]);
        var holdersMadeAtStart = stage.Manager.Transform.ChildCount;

        // One start of a limited sound a frame, each long enough to be still sounding at the end; the
        // pop, with no limit, has a holder of its own too.
        for (var frame = 0; frame < 3; frame++)
        {
            // The third round asks for a hum beyond its limit of 2, which must not add a voice: 3
            // chirps, 2 hums and 1 pop make the 6 expected below.
            stage.Manager.Play("chirp");
            stage.Manager.Play("hum");
            stage.World.Step();
        }

        stage.Manager.Play("pop");

        Assert.Equal(3 + 2 + 1, stage.Manager.playingAudioSources.Count(s => s.audioSource.IsPlaying));
        Assert.Equal(holdersMadeAtStart, stage.Manager.Transform.ChildCount);
    }

    [Fact]
    public void TheFirstEffectOfAFreshGameAllocatesNothing()
    {
        // What the runtime makes once per process is made in a game of its own first.
        using (var warm = new SoundStage())
        {
            warm.Manager.Play("pop");
        }

        using var stage = new SoundStage();
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Manager.Play("pop");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(stage.Manager.playingAudioSources.Single().audioSource.IsPlaying);
    }
}
