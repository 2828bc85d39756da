using Shoal;

namespace ReefRush.Testing;

/// <summary>How a <see cref="TestWorld"/> is set up; the defaults are a started, seeded engine on the reference portrait screen.</summary>
public sealed class TestWorldOptions
{
    public IReadOnlyList<SceneDescription> Scenes { get; init; } = [];

    /// <summary>Every random draw follows from it.</summary>
    public int Seed { get; init; } = 1;

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    public float ScreenDpi { get; init; } = 320f;

    /// <summary>The headless driver's frame time.</summary>
    public float FrameSeconds { get; init; } = TestWorld.Frame;

    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    /// <summary>False keeps the main scene unloaded until <see cref="TestWorld.Start"/>, for set-up the scene must see.</summary>
    public bool Start { get; init; } = true;

    /// <summary>A folder the caller owns (kept on dispose); none means a fresh temporary one.</summary>
    public string? DataFolder { get; init; }

    public bool Headless { get; init; } = true;

    /// <summary>The sprite pictures the engine hands the host; none by default.</summary>
    public IReadOnlyList<SpritePicture> Sprites { get; init; } = [];
}
