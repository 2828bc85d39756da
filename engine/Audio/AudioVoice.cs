namespace Shoal;

/// <summary>
/// One clip playing on an audio source: the source's own clip, or one of its one-shots. A voice
/// keeps its position and end against the audio clock (game time less listener pauses), so
/// everything the game can ask of it is the same with a sound device and without. Backends read
/// it to make the actual sound.
/// </summary>
public sealed class AudioVoice
{
    private IAudioBackend _backend = SilentAudioBackend.Instance;
    private AudioVoiceState _state;
    private double _startAt;
    private double _offset;
    private double _pausedPosition;
    private double _pausedDelay;
    private float _pitch = 1f;
    private float _scale = 1f;

    internal AudioVoice(AudioSource source) => Source = source;

    public AudioSource Source { get; }

    /// <summary>The clip of the current or last play; null before the first.</summary>
    public AudioClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Playback speed; 2 plays an octave up in half the time.</summary>
    public float Pitch => _pitch;

    /// <summary>The volume to play at, 0..1: the source's volume (0 when muted) times the one-shot's scale. The listener's volume is not included.</summary>
    public float Volume => Source.AudibleVolume * _scale;

    /// <summary>For the backend's own bookkeeping (say, an index into its table of device sounds); the engine never reads it.</summary>
    public int BackendSlot { get; set; } = -1;

    /// <summary>Started and not yet at its end (a voice waiting out its delay counts); false while paused.</summary>
    public bool IsPlaying => _state == AudioVoiceState.Started && !HasEnded(AudioClock.Now);

    public bool IsPaused => _state == AudioVoiceState.Paused;

    /// <summary>True while a delayed start has not come yet.</summary>
    public bool IsWaiting => IsPlaying && AudioClock.Now < _startAt;

    /// <summary>Seconds into the clip: the start position while waiting, wrapped for a loop, 0 once stopped.</summary>
    public float Position => (float)PositionAt(AudioClock.Now);

    internal bool IsActive => _state != AudioVoiceState.Stopped && !(_state == AudioVoiceState.Started && HasEnded(AudioClock.Now));

    internal void Start(AudioClip clip, float scale, float pitch, bool loop, double delay, double offset)
    {
        Settle();
        if (!ReferenceEquals(_backend, AudioBackend.Current))
        {
            // The old backend must let go of a voice that now plays elsewhere.
            Stop();
            _backend = AudioBackend.Current;
        }

        Clip = clip;
        _scale = scale;
        _pitch = pitch;
        Loop = loop;
        _offset = Math.Clamp(offset, 0, clip.LengthPrecise);
        _startAt = AudioClock.Now + Math.Max(0, delay);
        _state = AudioVoiceState.Started;
        _backend.Play(this);
    }

    internal void Stop()
    {
        if (_state == AudioVoiceState.Stopped)
        {
            return;
        }

        _state = AudioVoiceState.Stopped;
        _backend.Stop(this);
    }

    internal void Pause()
    {
        Settle();
        if (_state != AudioVoiceState.Started)
        {
            return;
        }

        var now = AudioClock.Now;
        _pausedPosition = UnwrappedAt(now);
        _pausedDelay = Math.Max(0, _startAt - now);
        _state = AudioVoiceState.Paused;
        _backend.Pause(this);
    }

    internal void Resume()
    {
        if (_state != AudioVoiceState.Paused)
        {
            return;
        }

        Reanchor(_pausedPosition, _pausedDelay);
        _state = AudioVoiceState.Started;
        _backend.Resume(this);
    }

    internal void SetPitch(float pitch)
    {
        Settle();
        if (_state == AudioVoiceState.Started)
        {
            // The position so far stays; only what follows runs at the new speed.
            var now = AudioClock.Now;
            Reanchor(UnwrappedAt(now), Math.Max(0, _startAt - now));
        }

        _pitch = pitch;
        if (_state != AudioVoiceState.Stopped)
        {
            _backend.UpdatePitch(this);
        }
    }

    internal void SetLoop(bool loop)
    {
        Settle();
        if (Loop == loop)
        {
            return;
        }

        if (_state == AudioVoiceState.Started)
        {
            // A loop turned off plays out the round it is in.
            var now = AudioClock.Now;
            Reanchor(PositionAt(now), Math.Max(0, _startAt - now));
        }
        else if (_state == AudioVoiceState.Paused && Clip is not null)
        {
            _pausedPosition = Wrap(_pausedPosition, Clip.LengthPrecise);
        }

        Loop = loop;
    }

    internal void Seek(double position)
    {
        Settle();
        if (Clip is null)
        {
            return;
        }

        var clamped = Math.Clamp(position, 0, Clip.LengthPrecise);
        if (_state == AudioVoiceState.Started)
        {
            Reanchor(clamped, Math.Max(0, _startAt - AudioClock.Now));
            _backend.Play(this);
        }
        else if (_state == AudioVoiceState.Paused)
        {
            _pausedPosition = clamped;
        }
    }

    internal void VolumeChanged()
    {
        if (_state != AudioVoiceState.Stopped)
        {
            _backend.UpdateVolume(this);
        }
    }

    /// <summary>A voice that has reached its end is stopped for real before anything changes it.</summary>
    private void Settle()
    {
        if (_state == AudioVoiceState.Started && HasEnded(AudioClock.Now))
        {
            Stop();
        }
    }

    private void Reanchor(double position, double delay)
    {
        _offset = position;
        _startAt = AudioClock.Now + delay;
    }

    private bool HasEnded(double now)
    {
        if (Loop || Clip is null)
        {
            return Clip is null;
        }

        return now >= _startAt && UnwrappedAt(now) >= Clip.LengthPrecise;
    }

    private double UnwrappedAt(double now) => _offset + (Math.Max(0, now - _startAt) * _pitch);

    private double PositionAt(double now)
    {
        if (Clip is null)
        {
            return 0;
        }

        switch (_state)
        {
            case AudioVoiceState.Paused:
                return Loop ? Wrap(_pausedPosition, Clip.LengthPrecise) : _pausedPosition;
            case AudioVoiceState.Started when !HasEnded(now):
                return Loop ? Wrap(UnwrappedAt(now), Clip.LengthPrecise) : UnwrappedAt(now);
            default:
                return 0;
        }
    }

    private static double Wrap(double position, double length) => length > 0 ? position % length : 0;
}
