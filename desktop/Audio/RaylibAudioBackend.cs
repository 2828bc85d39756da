/*
 * Maps engine voices to device sounds through slots. A voice carries its slot's index in
 * BackendSlot; the slot names the clip's ClipSounds and which of its overlapping sounds the voice
 * has taken. Play claims or reuses a slot, Stop releases it, and Update, run once a frame, does
 * what depends on time: delayed starts, loop replays, global holds and the release of ended
 * voices. Clips are loaded on first play and kept until Dispose, which must come after the last
 * use of the backend.
 */
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Plays the engine's voices on the sound device. The voices keep the time; this backend starts
/// a device sound when a voice starts (or its delay runs out), replays a loop when the device
/// sound ends, and lets go when the voice ends. Every sound is paused while the listener is paused
/// or game time stands still, since the voices' time stands still then too.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string NoDeviceMessage = "No sound device could be opened; the game runs silent.";

    /// <summary>
    /// Keyed by object identity, so two clips with equal content are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Never shrinks, because voices hold indices into it; released indices wait in _freeSlots for
    /// the next Claim.
    /// </summary>
    private readonly List<VoiceSlot> _slots = new();
    private readonly Stack<int> _freeSlots = new();
    /// <summary>
    /// Starts at a value no normal volume has, so the first Update passes the listener's volume to
    /// the device.
    /// </summary>
    private float _masterVolume = -1f;
    /// <summary>
    /// Changed only in Update, so a pause of the listener or of game time reaches the device at the
    /// next Update.
    /// </summary>
    private bool _devicePaused;
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; null (after one info line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // A missing device is normal (a server, a virtual display): Raylib's own warnings about it
        // would only repeat our one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            using var quiet = new QuietNativeErrors();
            Raylib.InitAudioDevice();
        }
        finally
        {
            // In a finally block so that Raylib's warnings come back even if opening the device
            // throws.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info(NoDeviceMessage);
            return null;
        }

        return new RaylibAudioBackend();
    }

    public void Play(AudioVoice voice)
    {
        var slot = SlotOf(voice);
        // A voice played again with the same clip keeps its slot and sound. With another clip it
        // must let go first, since its sound index only has meaning within the old ClipSounds.
        if (slot is not null && !ReferenceEquals(slot.Sounds, SoundsOf(voice.Clip!)))
        {
            Release(slot);
            slot = null;
        }

        if (slot is null)
        {
            slot = Claim(voice);
        }
        else if (slot.Sound >= 0)
        {
            // Rewinds a sound that may still be running, so the replay starts from the beginning
            // and any new delay is silent.
            Raylib.StopSound(slot.Sounds![slot.Sound]);
        }

        slot.Started = false;
        // All overlapping sounds of the clip were taken. The voice keeps its slot but nothing is
        // sent to the device for it.
        if (slot.Sound < 0)
        {
            return;
        }

        var sound = slot.Sounds![slot.Sound];
        // Set before starting because the sound may have served another voice and still carry its
        // volume and pitch.
        Raylib.SetSoundVolume(sound, voice.Volume);
        Raylib.SetSoundPitch(sound, voice.Pitch);
        StartIfDue(slot);
    }

    public void Stop(AudioVoice voice)
    {
        var slot = SlotOf(voice);
        if (slot is not null)
        {
            Release(slot);
        }
    }

    public void Pause(AudioVoice voice)
    {
        var slot = SlotOf(voice);
        // A voice still waiting out its delay has nothing to pause; StartIfDue holds it back
        // instead.
        if (slot is not null && slot.Started && slot.Sound >= 0)
        {
            Raylib.PauseSound(slot.Sounds![slot.Sound]);
        }
    }

    public void Resume(AudioVoice voice)
    {
        var slot = SlotOf(voice);
        // During a global hold the sound stays paused; HoldAll resumes it when the hold ends, as
        // the voice itself is no longer paused.
        if (slot is not null && slot.Started && slot.Sound >= 0 && !_devicePaused)
        {
            Raylib.ResumeSound(slot.Sounds![slot.Sound]);
        }
    }

    public void UpdateVolume(AudioVoice voice)
    {
        var slot = SlotOf(voice);
        if (slot is not null && slot.Sound >= 0)
        {
            Raylib.SetSoundVolume(slot.Sounds![slot.Sound], voice.Volume);
        }
    }

    public void UpdatePitch(AudioVoice voice)
    {
        var slot = SlotOf(voice);
        if (slot is not null && slot.Sound >= 0)
        {
            Raylib.SetSoundPitch(slot.Sounds![slot.Sound], voice.Pitch);
        }
    }

    /// <summary>Once a frame, after the engine's frame: starts delayed voices, replays loops, lets ended voices go.</summary>
    public void Update()
    {
        var volume = AudioListener.Volume;
        if (volume != _masterVolume)
        {
            _masterVolume = volume;
            Raylib.SetMasterVolume(volume);
        }

        var hold = AudioListener.Pause || Shoal.Time.TimeScale == 0f;
        if (hold != _devicePaused)
        {
            _devicePaused = hold;
            HoldAll(hold);
        }

        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            var voice = slot.Voice;
            if (voice is null)
            {
                continue;
            }

            // A paused voice is not playing either, but must keep its slot to be resumed later.
            if (!voice.IsPlaying && !voice.IsPaused)
            {
                Release(slot);
                continue;
            }

            // Raylib reports a paused sound as not playing, so without this check a held loop
            // would be restarted from its beginning below.
            if (_devicePaused || voice.IsPaused || slot.Sound < 0)
            {
                continue;
            }

            if (!slot.Started)
            {
                StartIfDue(slot);
            }
            else if (voice.Loop && !Raylib.IsSoundPlaying(slot.Sounds![slot.Sound]))
            {
                Raylib.PlaySound(slot.Sounds[slot.Sound]);
            }
        }
    }

    /// <summary>Stops and unloads every sound, then closes the device. Put the silent backend back first.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Order matters: voices are released while their sounds still exist, which also resets
        // their BackendSlot to -1, then the sounds are unloaded, and the device closes last.
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].InUse)
            {
                Release(_slots[i]);
            }
        }

        foreach (var sounds in _clips.Values)
        {
            sounds.Unload();
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Needs a slot with a voice and a sound index of 0 or more; both callers check this. If the
    /// voice can't start yet, Started stays false and Update tries again each frame.
    /// </summary>
    private void StartIfDue(VoiceSlot slot)
    {
        if (_devicePaused || slot.Voice!.IsWaiting || slot.Voice.IsPaused)
        {
            return;
        }

        slot.Started = true;
        Raylib.PlaySound(slot.Sounds![slot.Sound]);
    }

    private void HoldAll(bool hold)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            // Voices paused on their own are skipped in both directions, so lifting the hold
            // doesn't wake them.
            if (!slot.InUse || !slot.Started || slot.Sound < 0 || slot.Voice!.IsPaused)
            {
                continue;
            }

            var sound = slot.Sounds![slot.Sound];
            if (hold)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }
    }

    private VoiceSlot? SlotOf(AudioVoice voice)
    {
        var index = voice.BackendSlot;
        // The identity check guards against an index that is stale or belongs to another voice:
        // the result is then null and the caller treats the voice as having no slot.
        return index >= 0 && index < _slots.Count && ReferenceEquals(_slots[index].Voice, voice) ? _slots[index] : null;
    }

    private VoiceSlot Claim(AudioVoice voice)
    {
        VoiceSlot slot;
        if (_freeSlots.Count > 0)
        {
            voice.BackendSlot = _freeSlots.Pop();
            slot = _slots[voice.BackendSlot];
        }
        else
        {
            slot = new VoiceSlot();
            voice.BackendSlot = _slots.Count;
            _slots.Add(slot);
        }

        slot.Voice = voice;
        slot.Sounds = SoundsOf(voice.Clip!);
        // May be -1 when the clip already plays MaxOverlaps times.
        slot.Sound = slot.Sounds.Take();
        return slot;
    }

    private void Release(VoiceSlot slot)
    {
        if (slot.Sound >= 0)
        {
            slot.Sounds!.Release(slot.Sound);
        }

        var voice = slot.Voice!;
        // Read before it is reset, as the voice is the only place the slot's index is kept. The
        // slot must be in use: a second release would find no voice.
        _freeSlots.Push(voice.BackendSlot);
        voice.BackendSlot = -1;
        slot.Voice = null;
        slot.Sounds = null;
        slot.Sound = -1;
        slot.Started = false;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        // The first play of a clip pays for converting and loading its samples; later plays find
        // them here.
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = ClipSounds.Load(clip);
            _clips.Add(clip, sounds);
        }

        return sounds;
    }
}
