using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// Owns the saved game for the whole run: reads it from the preference store on creation and writes
/// it back as JSON under <see cref="DataKey"/>. A save request only marks the game changed; the write
/// comes at one commit point, the preference store's flush at the end of the frame, so that everything
/// one action changed (a purchase's coins, price, counter and fish) goes into the same write and no
/// write holds part of one. Ordinary requests are written at most once per <see cref="saveDelay"/>
/// seconds; what the cool-down holds back is written whole when it ends.
/// </summary>
public sealed class SaveLoadSystem : MonoSingleton<SaveLoadSystem>
{
    public const string DataKey = "Data";

    /// <summary>Seconds of cool-down after each write (a scene value).</summary>
    public float saveDelay;

    // Remaining cool-down; every running cool-down routine counts it down.
    internal float delay;

    // The game changed since the last write.
    internal bool needSave;

    // A direct write was asked for: the next commit writes whatever the cool-down.
    private bool _writeNow;

    private readonly SaveTextWriter _text = new();
    private SaveLoadData? _data;
    private PreferenceStore? _store;
    private SavedGameNotice? _loadNotice;

    /// <summary>The saved game, read when this component woke.</summary>
    public SaveLoadData Data =>
        _data ?? throw new InvalidOperationException("[SaveLoadSystem] The saved game is read when the save system wakes; it has not woken yet.");

    /// <summary>The saved game, or null before this component woke.</summary>
    internal SaveLoadData? LoadedData => _data;

    /// <summary>What the player is told once, in the language in use, about a saved game that was repaired or started over when read; null when it was read as it was.</summary>
    public string? LoadNotice => _loadNotice?.Text;

    /// <summary>Writes to the preference store so far; the tests count them.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>The ordinary save request: the game is written at the end of the frame, or once the running cool-down ends.</summary>
    public void Save() => needSave = true;

    /// <summary>Writes at the end of this frame, whatever the cool-down.</summary>
    public void ForceSave()
    {
        needSave = true;
        _writeNow = true;
    }

    protected override void Awake()
    {
        base.Awake();
        _store = Engine.Current.Preferences;
        _data = SavedGameLoader.Load(_store, DataKey, out _loadNotice);
        DontDestroyOnLoad(GameObject);
        _store.Committing += Commit;

        // The store is flushed right after this event, so a write still waiting for its cool-down is not lost.
        Application.Quitting += WritePending;
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // Only deactivating the object ends the cool-down routines; a disabled component's run on.
        if (!GameObject.ActiveInHierarchy)
        {
            EndCoolDown();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EndCoolDown();
        Application.Quitting -= WritePending;
        if (_store is not null)
        {
            _store.Committing -= Commit;
        }
    }

    // The cool-down routines are gone: write what they would have written, and let the next request
    // write at once instead of waiting for a cool-down that no longer runs.
    private void EndCoolDown()
    {
        WritePending();
        delay = 0f;
    }

    // The commit point: the end of the frame, when every action of the frame is complete.
    private void Commit()
    {
        if (!needSave || _data is null || (delay > 0f && !_writeNow))
        {
            return;
        }

        Store(_data);

        // Without a cool-down the routine would end in its first step, leaving the delay at 0; an
        // inactive object cannot run it at all.
        if (saveDelay > 0f && GameObject.ActiveInHierarchy)
        {
            StartCoroutine(CoolDown());
        }
        else
        {
            delay = 0f;
        }
    }

    private void WritePending()
    {
        if (needSave && _data is not null)
        {
            Store(_data);
        }
    }

    private void Store(SaveLoadData data)
    {
        Engine.Current.Preferences.SetString(DataKey, _text.ToText(data));
        needSave = false;
        _writeNow = false;
        WriteCount++;
    }

    // What the cool-down held back is written by the commit of the frame in which it ends. It counts
    // the player's time, not the game's, so that a switch thrown in the pause is not held until play resumes.
    private IEnumerator CoolDown()
    {
        delay = saveDelay;
        while (delay > 0f)
        {
            yield return null;
            delay -= Time.UnscaledDeltaTime;
        }

        delay = 0f;
    }
}
