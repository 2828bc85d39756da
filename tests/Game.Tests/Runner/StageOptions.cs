namespace ReefRush.Tests.Runner;

/// <summary>The scene values of a <see cref="RunnerStage"/>; the defaults keep the fish still until a test moves it.</summary>
public sealed record StageOptions
{
    public int FishLevel { get; init; } = 1;

    public int Level { get; init; } = 1;

    public float ForwardSpeed { get; init; }

    public float HorizontalSpeed { get; init; } = 0.01f;

    public float RotationSpeed { get; init; } = 100f;

    public float ClampX { get; init; } = 3f;

    public float KeyboardPixelsPerSecond { get; init; } = 600f;

    /// <summary>needVal by level, 0 to 8; large by default so that eating does not level up unless a test says so.</summary>
    public int[] NeedVals { get; init; } = [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000];

    public float FinishPointSeconds { get; init; } = 0.5f;

    public float FrameSeconds { get; init; } = RunnerStage.Frame;
}
