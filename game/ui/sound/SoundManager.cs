/*
 * Playing by id looks up the description, checks the switch of its kind and the voice limit, then
 * gives an AudioSource its settings and records it in one of two lists, one-shots or loops. Update
 * watches the one-shot list and drops whatever has finished, while a loop stays until a Stop call
 * or its kind's switch ends it. Every removal goes through Drop, which keeps an effect's holder as
 * a spare for TakeSpare to hand out again, or destroys it. Awake sets the switches and fresh lists
 * before Start begins the starting loops and stocks the spares.
 */
using Framework;
using Shoal;

namespace ReefRush;

/// <summary>
/// The game's named sounds: each play gets a source on a child object "sound_" + id; one-shots go
/// when they end, loops when stopped. Effects and music each have a switch, read from the preference
/// flags when the manager is made.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>, IUpdatable
{
    public const string SourcePrefix = "sound_";

    public List<SoundInfo> soundInfos = new();
    public List<PlayingSound> playingAudioSources = new();
    public List<PlayingSound> loopingAudioSources = new();

    // Finished effects keep their holders, switched off, for the next effect: eating plays one
    // nearly every frame, and a new object each time would be garbage each time.
    private const int MaxSpares = 32;
    /// <summary>
    /// Records in here are in neither playing list and their holders are inactive; TakeSpare must
    /// switch one on before it can sound.
    /// </summary>
    private readonly Stack<PlayingSound> _spares = new();
    /// <summary>
    /// Holder names by sound id, so that replaying a sound does not join the prefix and id into a
    /// new string each time.
    /// </summary>
    private readonly Dictionary<string, string> _sourceNames = new(StringComparer.Ordinal);

    private bool _isMusicOn;
    private bool _isSoundEffectsOn;

    /// <summary>
    /// Setting this only decides whether later plays start; SetSoundTypeOnOff also stops what is
    /// playing or starts the loops.
    /// </summary>
    public bool IsMusicOn
    {
        get => _isMusicOn;
        set => _isMusicOn = value;
    }

    public bool IsSoundEffectsOn
    {
        get => _isSoundEffectsOn;
        set => _isSoundEffectsOn = value;
    }

    /// <summary>Plays a described sound once if the game has a sound manager; the call other code uses for its sounds.</summary>
    public static void PlaySound(string id)
    {
        if (Exists())
        {
            Instance!.Play(id);
        }
    }

    public void Play(string id) => Play(id, false, 0f);

    public void Play(string id, bool loop, float playDelay)
    {
        var info = GetSoundInfo(id);
        if (info is null)
        {
            Log.Error("[SoundManager] There is no Sound Info with the given id: " + id);
            return;
        }

        if (!IsOn(info.type))
        {
            return;
        }

        // Many eats in one frame would otherwise stack up into one loud clipped blast: copies started
        // together add up sample for sample, so a limited sound starts once a frame and sounds at most
        // its limit of voices.
        if (!loop && info.maxVoices > 0)
        {
            // With maxVoices 3, a second play in the same frame is dropped, and one in the next
            // frame starts only if fewer than 3 one-shots of the id are still playing. Loops do
            // not count towards the limit.
            if (info.lastStartFrame == Shoal.Time.FrameCount || CountPlaying(id) >= info.maxVoices)
            {
                return;
            }

            info.lastStartFrame = Shoal.Time.FrameCount;
        }

        // Only one-shot effects use spares, matching Drop, which takes back nothing else.
        var spare = loop || info.type != SoundType.SoundEffect ? null : TakeSpare(info);
        var source = spare?.audioSource ?? CreateAudioSource(id);
        // A spare still carries the settings of its last sound, so each of these is set on every
        // play.
        source.Clip = info.audioClip;
        source.Loop = loop;
        source.Time = 0f;
        // The same product as in Revolume, so a later change of the kind's volume stays in step: a
        // clip at 0.5 with its kind at 0.8 plays at 0.4.
        source.Volume = info.clipVolume * KindVolume(info.type);
        if (playDelay > 0f)
        {
            source.PlayDelayed(playDelay);
        }
        else
        {
            source.Play();
        }

        (loop ? loopingAudioSources : playingAudioSources).Add(spare ?? new PlayingSound(info, source));
    }

    /// <summary>Plays a clip that has no description once, as an effect.</summary>
    public void Play(AudioClip audioClip)
    {
        // No voice limit applies here and no spare is taken, though the finished holder may become
        // one.
        if (!IsSoundEffectsOn)
        {
            return;
        }

        var source = CreateAudioSource(audioClip.Name);
        source.Clip = audioClip;
        source.Loop = false;
        source.Time = 0f;
        source.Volume = _effectsVolume;
        // The id is the holder's name, prefix included: a clip named "pop" is stopped by id as
        // "sound_pop".
        var info = new SoundInfo
        {
            id = source.GameObject.Name,
            audioClip = audioClip,
            clipVolume = 1f,
            type = SoundType.SoundEffect,
            playAndLoopOnStart = false,
        };
        source.Play();
        playingAudioSources.Add(new PlayingSound(info, source));
    }

    /// <summary>
    /// An unknown id or a description without a clip gives 1.
    /// </summary>
    public float GetSoundDuration(string id) => GetSoundInfo(id)?.audioClip is { } clip ? clip.Length : 1f;

    /// <summary>
    /// Ids match by exact case, and the first of any duplicates wins; null means there is none.
    /// </summary>
    public SoundInfo? GetSoundInfo(string id)
    {
        for (var i = 0; i < soundInfos.Count; i++)
        {
            if (string.Equals(soundInfos[i].id, id, StringComparison.Ordinal))
            {
                return soundInfos[i];
            }
        }

        return null;
    }

    public AudioSource CreateAudioSource(string id)
    {
        var holder = new GameObject(SourcePrefix + id);
        holder.Transform.SetParent(Transform, false);
        return holder.AddComponent<AudioSource>();
    }

    public void Stop(string id)
    {
        StopAllSounds(id, playingAudioSources);
        StopAllSounds(id, loopingAudioSources);
    }

    public void Stop(SoundType type)
    {
        StopAllSounds(type, playingAudioSources);
        StopAllSounds(type, loopingAudioSources);
    }

    public void StopAllSounds(string id, List<PlayingSound> list)
    {
        // Drop moves the next record into the freed place, so the index advances only when nothing
        // was removed.
        for (var i = 0; i < list.Count;)
        {
            if (string.Equals(list[i].soundInfo.id, id, StringComparison.Ordinal))
            {
                Drop(list, i);
            }
            else
            {
                i++;
            }
        }
    }

    public void StopAllSounds(SoundType type, List<PlayingSound> list)
    {
        for (var i = 0; i < list.Count;)
        {
            if (list[i].soundInfo.type == type)
            {
                Drop(list, i);
            }
            else
            {
                i++;
            }
        }
    }

    public void SetSoundTypeOnOff(SoundType type, bool isOn)
    {
        // Without this return, switching on a kind that is already on would start its loops a
        // second time.
        if (IsOn(type) == isOn)
        {
            return;
        }

        // The flag has to change before PlayAtStart, because Play refuses a kind that is switched
        // off.
        if (type == SoundType.Music)
        {
            IsMusicOn = isOn;
        }
        else
        {
            IsSoundEffectsOn = isOn;
        }

        if (isOn)
        {
            PlayAtStart(type);
        }
        else
        {
            StopAllSounds(type, playingAudioSources);
            StopAllSounds(type, loopingAudioSources);
        }
    }

    public void PlayAtStart(SoundType type)
    {
        for (var i = 0; i < soundInfos.Count; i++)
        {
            var info = soundInfos[i];
            if (info.type == type && info.playAndLoopOnStart)
            {
                Play(info.id, true, 0f);
            }
        }
    }

    public void Update()
    {
        for (var i = 0; i < playingAudioSources.Count;)
        {
            var source = playingAudioSources[i].audioSource;
            if (source == null || !source.IsPlaying)
            {
                Drop(playingAudioSources, i);
            }
            else
            {
                i++;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // The sources sit on children of this object, so they are kept across scene loads with it.
        DontDestroyOnLoad(GameObject);
        playingAudioSources = new List<PlayingSound>();
        loopingAudioSources = new List<PlayingSound>();
        IsMusicOn = Prefs.IsMusicOn;
        IsSoundEffectsOn = Prefs.IsSoundOn;
    }

    protected override void Start()
    {
        // Loops of both kinds are tried; Play skips those whose switch is off.
        for (var i = 0; i < soundInfos.Count; i++)
        {
            if (soundInfos[i].playAndLoopOnStart)
            {
                Play(soundInfos[i].id, true, 0f);
            }
        }

        PrepareSpares();
    }

    private bool IsOn(SoundType type) => type == SoundType.Music ? IsMusicOn : IsSoundEffectsOn;

    /// <summary>
    /// A finished one-shot stays listed until the next Update, so IsPlaying is checked too and it
    /// does not use up a voice.
    /// </summary>
    private int CountPlaying(string id)
    {
        var count = 0;
        for (var i = 0; i < playingAudioSources.Count; i++)
        {
            var record = playingAudioSources[i];
            if (string.Equals(record.soundInfo.id, id, StringComparison.Ordinal) && record.audioSource != null && record.audioSource.IsPlaying)
            {
                count++;
            }
        }

        return count;
    }

    private void Drop(List<PlayingSound> list, int index)
    {
        var record = list[index];
        var source = record.audioSource;
        list.RemoveAt(index);
        if (source == null)
        {
            return;
        }

        source.Stop();
        // Loops, music and effects beyond 32 spares are destroyed instead. The list is compared by
        // reference, so records from a list other than playingAudioSources are not kept either.
        if (ReferenceEquals(list, playingAudioSources) && record.soundInfo.type == SoundType.SoundEffect && _spares.Count < MaxSpares)
        {
            source.GameObject.SetActive(false);
            _spares.Push(record);
            return;
        }

        Destroy(source.GameObject);
    }

    // A spare holder switched back on, renamed after the sound it now plays.
    private PlayingSound? TakeSpare(SoundInfo info)
    {
        while (_spares.Count > 0)
        {
            var record = _spares.Pop();
            // A spare whose source is gone is discarded and the next one tried; null tells Play to
            // create a new source.
            if (record.audioSource == null)
            {
                continue;
            }

            if (!_sourceNames.TryGetValue(info.id, out var name))
            {
                name = SourcePrefix + info.id;
                _sourceNames[info.id] = name;
            }

            // The record itself is reused, so a reference kept from an earlier play now describes
            // this sound.
            record.soundInfo = info;
            record.audioSource.GameObject.Name = name;
            record.audioSource.GameObject.SetActive(true);
            return record;
        }

        return null;
    }
}
