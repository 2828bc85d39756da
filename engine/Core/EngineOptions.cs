namespace Shoal;

/// <summary>How an engine is set up: where its data lives, its scenes, its screen and its randomness.</summary>
public sealed class EngineOptions
{
    /// <summary>The data folder (saves, log, keys). Tests pass a fresh temporary folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The build list; index 0 is the main scene, loaded by <see cref="Engine.Start"/>.</summary>
    public IReadOnlyList<SceneDescription> Scenes { get; init; } = Array.Empty<SceneDescription>();

    /// <summary>Fixes every random draw; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    public bool Headless { get; init; } = true;

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    public float ScreenDpi { get; init; } = 320f;

    /// <summary>Longest frame time counted; a longer stall is cut to this.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    /// <summary>
    /// Mixed into the keys of the encrypted preferences. Keep it the same from one release to the
    /// next: entries written under another label read as their defaults.
    /// </summary>
    public string SecurePreferencesKeyLabel { get; init; } = EncryptedPreferenceStore.DefaultKeyLabel;

    /// <summary>The pictures of the sprites UI images name; the host paints these and no others.</summary>
    public IReadOnlyList<SpritePicture> Sprites { get; init; } = Array.Empty<SpritePicture>();

    /// <summary>Writes the log to a file in the data folder as well.</summary>
    public bool LogToFile { get; init; }
}
