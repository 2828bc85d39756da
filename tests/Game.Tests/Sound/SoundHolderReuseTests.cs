/*
 * Checks that the manager recycles the child object of a finished effect. After a warm-up the next
 * effect must start without managed allocation, and carry its own name, clip and volume instead of
 * those of the effect before it.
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
        void PlayToTheEnd(string id)
        {
            stage.Manager.Play(id);
            stage.World.RunUntil(() => stage.Manager.playingAudioSources.Count == 0, 60);
        }

        // Both ids are played before the measurement, so that first-use allocations are not
        // counted.
        PlayToTheEnd("pop");
        PlayToTheEnd("chirp");
        PlayToTheEnd("pop");
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Manager.Play("chirp");
        // Read before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var playing = stage.Manager.playingAudioSources.Single();
        Assert.Equal(0, allocated);
        Assert.Same(chirp, playing.soundInfo);
        Assert.Same(chirp.audioClip, playing.audioSource.Clip);
        Assert.Equal(0.25f, playing.audioSource.Volume);
        Assert.True(playing.audioSource.IsPlaying);
        Assert.Equal(["sound_tune", "sound_chirp"], stage.Sources());
        // One child belongs to the looping tune, the other is shared by pop and chirp.
        Assert.Equal(2, stage.Manager.Transform.ChildCount);
    }
}
