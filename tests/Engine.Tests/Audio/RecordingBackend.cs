namespace Shoal.Tests.Audio;

/// <summary>A backend that writes down every call it gets, as "Play clip", "Stop clip" and so on.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public List<string> Calls { get; } = new();

    public void Play(AudioVoice voice) => Calls.Add($"Play {voice.Clip?.Name} waiting={voice.IsWaiting}");

    public void Stop(AudioVoice voice) => Calls.Add($"Stop {voice.Clip?.Name}");

    public void Pause(AudioVoice voice) => Calls.Add($"Pause {voice.Clip?.Name}");

    public void Resume(AudioVoice voice) => Calls.Add($"Resume {voice.Clip?.Name}");

    public void UpdateVolume(AudioVoice voice) => Calls.Add($"Volume {voice.Clip?.Name} {voice.Volume:0.##}");

    public void UpdatePitch(AudioVoice voice) => Calls.Add($"Pitch {voice.Clip?.Name} {voice.Pitch:0.##}");
}
