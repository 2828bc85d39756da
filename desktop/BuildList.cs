using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using ReefRush.Demo;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// The scenes the host gives the engine; build index 0 is the main scene, then one level scene per
/// level file. The level files are read from assets/levels beside the executable, or from the folder
/// named by the <see cref="LevelFolderVariable"/> environment variable (to try out level files, and
/// for the tests of bad ones). They are read and checked once per folder, on a worker while the
/// window opens hidden; bad ones stop the game before the window shows or a frame runs.
/// </summary>
internal static class BuildList
{
    public const string LevelFolderVariable = "REEF_RUSH_LEVELS";

    // The level files do not change while the game runs; each folder's are read once in the process,
    // on a worker, so that a window can open meanwhile.
    private static readonly ConcurrentDictionary<string, Lazy<Task<LevelCatalog>>> Read = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts reading and checking every level file on a worker thread and returns at once;
    /// <see cref="AwaitPrepared"/> waits for it. A demo run needs no level files.
    /// </summary>
    public static void StartPreparing(HostOptions options)
    {
        if (!options.Demo)
        {
            _ = Reading();
        }
    }

    /// <summary>Waits for the level files started by <see cref="StartPreparing"/> (or reads them now, if not started); throws <see cref="HostStartException"/> naming the file and the field at fault.</summary>
    public static void AwaitPrepared(HostOptions options)
    {
        if (!options.Demo)
        {
            _ = Levels();
        }
    }

    public static IReadOnlyList<SceneDescription> Create(AdsMode ads = AdsMode.Test) => GameScenes.Create(Levels(), ads);

    /// <summary>The scenes to run: the demo scene alone with --demo, else the game's with the ad network the command line chose.</summary>
    public static IReadOnlyList<SceneDescription> For(HostOptions options) => options.Demo ? DemoScenes() : Create(options.Ads);

    // Apart and never inlined: the demo's assembly loads when a method naming its types is compiled,
    // so only a run that asks for the demo compiles this one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IReadOnlyList<SceneDescription> DemoScenes() => [DemoScene.Description];

    // The worker's own exception comes out as it was thrown, not wrapped.
    private static LevelCatalog Levels() => Reading().GetAwaiter().GetResult();

    private static Task<LevelCatalog> Reading()
    {
        var folder = Environment.GetEnvironmentVariable(LevelFolderVariable);
        return Read.GetOrAdd(string.IsNullOrWhiteSpace(folder) ? "" : folder, _ => new Lazy<Task<LevelCatalog>>(() => StartWorker.Run("Level files", () => Load(folder)))).Value;
    }

    private static LevelCatalog Load(string? folder)
    {
        try
        {
            return new LevelDataLoader(string.IsNullOrWhiteSpace(folder) ? null : folder).LoadAll();
        }
        catch (LevelDataException exception)
        {
            throw new HostStartException($"{exception.Message}. Correct the level file and start again.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"Cannot read the level files in {folder ?? LevelDataLoader.DefaultFolder}: {exception.Message}");
        }
    }
}
