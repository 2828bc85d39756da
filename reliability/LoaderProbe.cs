using System.Text.Json;
using Shoal;

namespace ReefRush.Reliability;

/// <summary>
/// Starts a real engine whose main scene holds the game's save system over a data folder holding one
/// saved text, as the game's start does, and reports what it made of it: a crash, its warnings, the
/// copies it kept aside (keys of the store or files of the folder), and the loaded game.
/// </summary>
internal sealed class LoaderProbe : IDisposable
{
    // What a data folder holds after a start that kept nothing aside.
    private static readonly HashSet<string> OrdinaryFiles = [StoredProgress.StoreFile, "game.log", "secure-prefs.key", "secure-prefs.json"];
    private static readonly HashSet<string> OrdinaryKeys = [SaveLoadSystem.DataKey, StoredProgress.LevelCounterKey];

    private const int Counter = 5;

    private readonly ScratchFolder _folder = new("saves");

    /// <summary>Loads <paramref name="text"/> from a folder that also holds the level counter and encrypted entries, one file of it damaged as <paramref name="damage"/> says.</summary>
    public LoadOutcome Load(string text, FileDamage damage = FileDamage.None, Random? random = null)
    {
        _folder.Clear();
        var storePath = Path.Combine(_folder.Path, StoredProgress.StoreFile);
        var store = new PreferenceStore(storePath);
        store.SetString(SaveLoadSystem.DataKey, text);
        store.SetInt(StoredProgress.LevelCounterKey, Counter);
        store.Flush();
        if (damage != FileDamage.None)
        {
            var secure = new EncryptedPreferenceStore(_folder.Path);
            secure.SetBool(PrefConstants.MUSIC_STATE, false);
            secure.SetInt(PrefConstants.CURRENT_LEVEL_NUM, 12);
            secure.Flush();
            FileDamager.Damage(_folder.Path, damage, random ?? new Random(0));
        }

        Log.WriteToConsole = false;
        using var capture = Log.Capture();
        string? crash = null;
        SaveLoadData? loaded = null;
        try
        {
            using var engine = new Engine(new EngineOptions
            {
                DataFolder = _folder.Path,
                Scenes = [new SceneDescription("Main", _ => new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>())],
                Headless = true,
            });
            engine.Start();
            engine.Frame(1f / 60f);
            engine.Frame(1f / 60f);
            var system = EngineObject.FindObjectOfType<SaveLoadSystem>(includeInactive: true);
            loaded = system == null ? null : system.Data;
            crash = system == null ? "no save system after the start" : null;
            engine.Quit();
        }
        catch (Exception e)
        {
            crash = $"{e.GetType().Name}: {e.Message}";
        }

        var errors = capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // The first error says why; what failed after it only follows from it.
        crash = errors.Count > 0 ? errors[0] : crash;
        var warnings = capture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        return new LoadOutcome(crash, warnings, Asides(), crash is null ? loaded : null);
    }

    private List<string> Asides()
    {
        var asides = new List<string>();
        foreach (var file in Directory.EnumerateFileSystemEntries(_folder.Path))
        {
            var name = Path.GetFileName(file);
            if (!OrdinaryFiles.Contains(name) && !name.EndsWith(".tmp", StringComparison.Ordinal))
            {
                asides.Add(name);
            }
        }

        var path = Path.Combine(_folder.Path, StoredProgress.StoreFile);
        if (File.Exists(path))
        {
            try
            {
                using var stored = JsonDocument.Parse(File.ReadAllText(path));
                asides.AddRange(stored.RootElement.EnumerateObject().Select(p => p.Name).Where(name => !OrdinaryKeys.Contains(name)).Select(name => $"key {name}"));
            }
            catch (JsonException)
            {
                asides.Add("(the store's file is not JSON)");
            }
        }

        return asides;
    }

    public void Dispose() => _folder.Dispose();
}
