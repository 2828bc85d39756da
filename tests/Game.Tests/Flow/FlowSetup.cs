namespace ReefRush.Tests.Flow;

/// <summary>What the flow fixture's build list holds and how its main scene is set up.</summary>
public sealed class FlowSetup
{
    public int Levels { get; init; } = 10;

    public int LevelOffset { get; init; }

    public bool ActivateNewScene { get; init; }

    public bool WithProvider { get; init; } = true;

    public bool WithLevelsController { get; init; } = true;

    public bool WithSaveSystem { get; init; } = true;

    public float SaveDelay { get; init; }

    /// <summary>Builds more objects into the main scene, after the flow objects.</summary>
    public Action<FlowEngine>? BuildMain { get; init; }
}
