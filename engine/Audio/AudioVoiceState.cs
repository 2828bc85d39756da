namespace Shoal;

/// <summary>Where a voice is in its life: silent, started (perhaps still waiting out a delay), or held by a pause.</summary>
internal enum AudioVoiceState
{
    Stopped,
    Started,
    Paused,
}
