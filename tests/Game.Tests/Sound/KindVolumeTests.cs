/*
 * Sets the volume of one sound kind on a SoundStage and reads the loudness that reaches the
 * voices, with the looping tune standing for music and the pop for effects.
 */
using ReefRush.Tests.Sound;
using static ReefRush.SoundManager;

namespace ReefRush.Tests.SettingsScreen;

public sealed class KindVolumeTests
{
    [Theory]
    [InlineData(SoundType.Music, 0.3f, 0.3f, 0.5f)]
    [InlineData(SoundType.SoundEffect, 0.4f, 1f, 0.2f)]
    [InlineData(SoundType.SoundEffect, 0f, 1f, 0f)]
    public void AKindsVolumeReachesTheVoicesOfThatKindOnlyPlayingAndNew(SoundType kind, float volume, float tuneVoice, float popVoice)
    {
        using var stage = new SoundStage();
        // Looped, because the pop's clip lasts only 0.05 s and has to be sounding when the volume
        // changes.
        stage.Manager.Play("pop", loop: true, 0f);

        stage.Manager.SetKindVolume(kind, volume);

        // The pop's own volume is 0.5, the tune's 1; the kind's loudness multiplies them.
        Assert.Equal(tuneVoice, VoiceOf(stage, "tune"), 3);
        Assert.Equal(popVoice, VoiceOf(stage, "pop"), 3);
        stage.Manager.Stop("pop");
        // A new voice must start at the kind's volume without a second SetKindVolume.
        stage.Manager.Play("pop");
        Assert.Equal(popVoice, VoiceOf(stage, "pop"), 3);
    }

    [Fact]
    public void AVolumeOutsideZeroToOneIsClamped()
    {
        using var stage = new SoundStage();
        stage.Manager.SetKindVolume(SoundType.Music, 3f);
        Assert.Equal(1f, stage.Manager.KindVolume(SoundType.Music));
        stage.Manager.SetKindVolume(SoundType.Music, -1f);
        Assert.Equal(0f, VoiceOf(stage, "tune"));
    }

    private static float VoiceOf(SoundStage stage, string id)
    {
        var lists = stage.Manager.loopingAudioSources.Concat(stage.Manager.playingAudioSources);
        // Sources that do not loop come second in the joined list, so Last prefers one of them
        // when an id is in both.
        return lists.Last(sound => sound.soundInfo.id == id).audioSource.Voice!.Volume;
    }
}
