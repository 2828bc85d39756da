using Shoal;

namespace ReefRush.Desktop;

/// <summary>Makes the engine both hosts run, with the data folder and seed the command line chose.</summary>
internal static class HostEngine
{
    /// <summary>The label the game's encrypted saves have always been sealed under; changing it loses them.</summary>
    public const string SecurePreferencesKeyLabel = "reef-rush";

    public static Engine Create(HostOptions options, int screenWidth, int screenHeight, float screenDpi, bool headless)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        try
        {
            // Made here first so that an unusable folder is reported before the engine starts.
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new HostStartException($"Cannot use the data folder {folder}: {exception.Message} Choose a writable folder with --data-dir DIR.");
        }

        return new Engine(new EngineOptions
        {
            DataFolder = folder,
            Scenes = BuildList.For(options),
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
}
