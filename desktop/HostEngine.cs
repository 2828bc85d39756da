using Shoal;

namespace ReefRush.Desktop;

/// <summary>Makes the engine both hosts run, with the data folder and seed the command line chose.</summary>
internal static class HostEngine
{
    /// <summary>The label the game's encrypted saves have always been sealed under; changing it loses them.</summary>
    public const string SecurePreferencesKeyLabel = "reef-rush";

    /// <param name="watch">Notes a scene of the game that fails to build, for the host to stop on.</param>
    public static Engine Create(HostOptions options, int screenWidth, int screenHeight, float screenDpi, bool headless, SceneBuildWatch? watch = null)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        try
        {
            // Made and tried here first so that an unusable folder is reported before the engine starts.
            DataFolder.EnsureWritable(folder);

            // One game per data folder, from before its saves are read until the process ends.
            DataFolderLock.Hold(folder);
            return NewEngine(options, folder, screenWidth, screenHeight, screenDpi, headless, watch);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new HostStartException(
                $"Cannot use the data folder {folder}: {exception.Message} Choose a folder you can write with --data-dir DIR (or {DataFolder.EnvironmentVariable}=DIR).",
                TextKeys.StartDataFolder,
                folder,
                exception.Message == DataFolder.ReadOnlyReason ? Texts.Get(TextKeys.StartReadOnly) : exception.Message,
                DataFolder.EnvironmentVariable);
        }
    }

    private static Engine NewEngine(HostOptions options, string folder, int screenWidth, int screenHeight, float screenDpi, bool headless, SceneBuildWatch? watch) =>
        new(new EngineOptions
        {
            DataFolder = folder,
            Scenes = watch?.Watch(BuildList.For(options)) ?? BuildList.For(options),
            Seed = options.Seed,
            Headless = headless,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            ScreenDpi = screenDpi,
            SecurePreferencesKeyLabel = SecurePreferencesKeyLabel,
            Sprites = Sprites.All,
            LogToFile = true,
        });
}
