namespace ReefRush.Desktop;

/// <summary>What the command line asked the host for.</summary>
public sealed record HostOptions
{
    /// <summary>No window: a virtual 1080 × 1920 screen and fixed 1/60 s frames.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the game or the player ends it.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG (windowed runs only).</summary>
    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    /// <summary>The data folder from the command line; null falls back to the environment or the user's folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Run frames of the first level started that the figures skip before they begin.</summary>
    public int TimedFrom { get; init; }

    /// <summary>Stop once this many run frames of the first level started are timed (windowed runs).</summary>
    public int? TimedFrames { get; init; }

    /// <summary>Frames uncapped (no frame-rate target, no vsync), each one timed.</summary>
    public bool Bench { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>A folder to save one PNG per screen of the level loop into, on an autoplay run that tours them (windowed).</summary>
    public string? Tour { get; init; }

    /// <summary>Stop after this many level ends.</summary>
    public int? Levels { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Test;

    public bool Demo { get; init; }

    /// <summary>A weather member forced on every level, "none" for no weather, or null to let the levels and the settings choose.</summary>
    public string? Weather { get; init; }

    /// <summary>Clicks played through the engine's input as if the player made them (a hidden option, for tests).</summary>
    public IReadOnlyList<ScriptedClick> ScriptClicks { get; init; } = Array.Empty<ScriptedClick>();
}
