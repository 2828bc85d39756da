namespace Shoal;

/// <summary>
/// Plays audio clips on its object: its own <see cref="Clip"/> (once, looped, now or after a
/// delay) and any number of overlapping one-shots. A disabled source plays nothing, and disabling
/// or destroying it stops what it plays. Positions and ends follow game time, so behaviour is the
/// same with a sound device and without.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3f;

    private readonly List<AudioVoice> _oneShots = new();
    private AudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private double _startPosition;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            OwnedVoice?.Stop();
            _clip = value;
            _startPosition = 0;
        }
    }

    /// <summary>0..1; values outside are held to the range.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{DescribeOwner()}: an audio source's volume must be a number between 0 and 1.");
            }

            _volume = Math.Clamp(value, 0f, 1f);
            NotifyVolume();
        }
    }

    /// <summary>Playback speed, above 0 and at most 3; 1 is the clip as made.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!(value > 0f && value <= MaxPitch))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{DescribeOwner()}: an audio source's pitch must be above 0 and at most {MaxPitch}.");
            }

            _pitch = value;
            OwnedVoice?.SetPitch(value);
            for (var i = 0; i < _oneShots.Count; i++)
            {
                _oneShots[i].SetPitch(value);
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> round and round; turned off while playing, the current round plays out.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            OwnedVoice?.SetLoop(value);
        }
    }

    /// <summary>Silent but still playing: positions and ends go on as usual.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            NotifyVolume();
        }
    }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled and active (off unless set).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The clip or a one-shot is playing or waiting out its delay; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (OwnedVoice is { IsPlaying: true })
            {
                return true;
            }

            for (var i = 0; i < _oneShots.Count; i++)
            {
                if (_oneShots[i].IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into <see cref="Clip"/>; set it to move there, or to choose where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => OwnedVoice is { IsActive: true } voice ? voice.Position : (float)_startPosition;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{DescribeOwner()}: an audio source's time must be a finite number of seconds.");
            }

            var position = _clip is null ? 0 : Math.Clamp(value, 0, _clip.LengthPrecise);
            if (OwnedVoice is { IsActive: true } voice && ReferenceEquals(voice.Clip, _clip))
            {
                voice.Seek(position);
            }
            else
            {
                _startPosition = position;
            }
        }
    }

    /// <summary>The voice of <see cref="Clip"/> once it has played; for hosts and tests.</summary>
    public AudioVoice? Voice => OwnedVoice?.Clip is null ? null : _voice;

    internal float AudibleVolume => _mute ? 0f : _volume;

    /// <summary>Plays <see cref="Clip"/> from <see cref="Time"/> (from the start after a stop), restarting it if it plays already.</summary>
    public void Play() => PlayAfter(0);

    /// <summary>Like <see cref="Play"/>, after <paramref name="seconds"/> of game time; it counts as playing while it waits.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"{DescribeOwner()}: a play delay must be a finite number of seconds.");
        }

        PlayAfter(Math.Max(0f, seconds));
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays already, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"{DescribeOwner()}: PlayOneShot was given no clip; nothing plays.", Owner);
            return;
        }

        if (!IsActiveAndEnabled)
        {
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        FreeOneShot().Start(clip, scale, _pitch, loop: false, delay: 0, offset: 0);
    }

    /// <summary>
    /// Makes now the voice <see cref="Play"/> plays <see cref="Clip"/> on, which the first play would
    /// otherwise make: for sources kept in reserve, whose first play comes during play.
    /// </summary>
    public void PrepareVoice() => _ = OwnVoice();

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        _startPosition = 0;
        OwnedVoice?.Stop();
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].Stop();
        }
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        OwnedVoice?.Pause();
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].Pause();
        }
    }

    public void UnPause()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        OwnedVoice?.Resume();
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].Resume();
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        Stop();
    }

    private void PlayAfter(double delay)
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var voice = OwnVoice();
        var position = _startPosition;
        _startPosition = 0;
        voice.Start(_clip, 1f, _pitch, _loop, delay, position);
    }

    // A copy of a source starts with its original's voice in the field, and leaves it alone: it makes
    // its own on its first play.
    private AudioVoice? OwnedVoice => _voice is not null && ReferenceEquals(_voice.Source, this) ? _voice : null;

    private AudioVoice OwnVoice() => OwnedVoice ?? (_voice = new AudioVoice(this));

    private AudioVoice FreeOneShot()
    {
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (!_oneShots[i].IsActive && ReferenceEquals(_oneShots[i].Source, this))
            {
                return _oneShots[i];
            }
        }

        var voice = new AudioVoice(this);
        _oneShots.Add(voice);
        return voice;
    }

    private void NotifyVolume()
    {
        OwnedVoice?.VolumeChanged();
        for (var i = 0; i < _oneShots.Count; i++)
        {
            _oneShots[i].VolumeChanged();
        }
    }

    private string DescribeOwner() => Owner is null ? "AudioSource" : $"{Owner.Name}'s audio source";
}
