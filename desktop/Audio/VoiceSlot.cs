namespace ReefRush.Desktop;

/// <summary>What the device backend keeps for one voice it plays: which sound of which clip, and what it last applied.</summary>
internal sealed class VoiceSlot
{
    public Shoal.AudioVoice? Voice;
    public ClipSounds? Sounds;

    /// <summary>Index of the sound in <see cref="Sounds"/>; -1 when every sound of the clip was busy and this voice stays silent.</summary>
    public int Sound = -1;

    /// <summary>The device sound has been started (a delayed voice starts when its wait is over).</summary>
    public bool Started;

    public bool InUse => Voice is not null;
}
