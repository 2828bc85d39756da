using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// Owns the saved game for the whole run: reads it from the preference store on creation and writes
/// it back as JSON under <see cref="DataKey"/>, at most once per <see cref="saveDelay"/> seconds for
/// ordinary save requests; a request during the cool-down is written when it ends.
/// </summary>
public sealed class SaveLoadSystem : MonoSingleton<SaveLoadSystem>
{
    public const string DataKey = "Data";

    /// <summary>Seconds of cool-down after each write (a scene value).</summary>
    public float saveDelay;

    // Remaining cool-down; every running cool-down routine counts it down.
    internal float delay;

    // A save was asked for during the cool-down.
    internal bool needSave;

    private readonly SaveTextWriter _text = new();
    private SaveLoadData? _data;

    /// <summary>The saved game, read when this component woke.</summary>
    public SaveLoadData Data =>
        _data ?? throw new InvalidOperationException("[SaveLoadSystem] The saved game is read when the save system wakes; it has not woken yet.");

    /// <summary>The saved game, or null before this component woke.</summary>
    internal SaveLoadData? LoadedData => _data;

    /// <summary>Writes to the preference store so far; the tests count them.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>The ordinary save request: writes now, or once the running cool-down ends.</summary>
    public void Save()
    {
        if (delay > 0f)
        {
            needSave = true;
            return;
        }

        Write();
    }

    /// <summary>Writes now, whatever the cool-down.</summary>
    public void ForceSave() => Write();

    protected override void Awake()
    {
        base.Awake();
        _data = SavedGameLoader.Load(Engine.Current.Preferences, DataKey);
        DontDestroyOnLoad(GameObject);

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
    }

    // The cool-down routines are gone: write what they would have written, and let the next request
    // write at once instead of waiting for a cool-down that no longer runs.
    private void EndCoolDown()
    {
        WritePending();
        delay = 0f;
    }

    private void Write()
    {
        if (_data is null)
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
        WriteCount++;
    }

    private IEnumerator CoolDown()
    {
        delay = saveDelay;
        while (delay > 0f)
        {
            yield return null;
            delay -= Time.DeltaTime;
        }

        delay = 0f;
        if (needSave)
        {
            Write();
        }
    }
}
