/*
 * Takes the place of audible output in tests: Play appends clip names in starting order, repeats
 * included, and the other callbacks do nothing.
 */
using Shoal;

namespace ReefRush.Tests.Sound;

/// <summary>Remembers the clip of every voice that started audibly (volume above zero).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Audible { get; } = new();

    public void Play(AudioVoice voice)
    {
        // Volume is judged only here, so a voice that starts muted and is turned up later stays
        // unrecorded.
        if (voice.Volume > 0f && voice.Clip is not null)
        {
            Audible.Add(voice.Clip.Name);
        }
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void Pause(AudioVoice voice)
    {
    }

    public void Resume(AudioVoice voice)
    {
    }

    public void UpdateVolume(AudioVoice voice)
    {
    }

    public void UpdatePitch(AudioVoice voice)
    {
    }
}
