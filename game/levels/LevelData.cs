using System.Numerics;

namespace ReefRush;

/// <summary>
/// The scene values of one level, read from its level file. The track starts at z = 0 and runs along +z to
/// the finish line at z = <see cref="TrackLength"/>; positions of the finish points and the shark are
/// relative to the centre of the finish line.
/// </summary>
public sealed record LevelData
{
    /// <summary>The file it was read from, such as "level-03.json".</summary>
    public required string FileName { get; init; }

    /// <summary>The level number from the file name, 1 for level-01.json.</summary>
    public required int Number { get; init; }

    /// <summary>Seeds the enemy layout and the track decoration.</summary>
    public required int Seed { get; init; }

    public required float TrackLength { get; init; }

    /// <summary>Half-width of the lane the player's fish can steer across.</summary>
    public required float ClampX { get; init; }

    public required float ForwardSpeed { get; init; }

    public required float HorizontalSpeed { get; init; }

    public required float RotationSpeed { get; init; }

    /// <summary>The player's body scale at level 1.</summary>
    public required Vector3 MinScale { get; init; }

    /// <summary>The player's body scale at level 8.</summary>
    public required Vector3 MaxScale { get; init; }

    /// <summary>Growth points needed to leave each level: entry 0 is level 1, entry 7 is level 8.</summary>
    public required IReadOnlyList<int> NeedVal { get; init; }

    public required EnemyLayoutData Enemies { get; init; }

    /// <summary>Exactly eight: entry i is where a fish of level i + 1 ends its run.</summary>
    public required IReadOnlyList<FinishPointData> FinishPoints { get; init; }

    public required SharkPlacement Shark { get; init; }

    /// <summary>The weather over the level's cameras; null for clear water.</summary>
    public WeatherData? Weather { get; init; }

    /// <summary>The world position of the finish line's centre.</summary>
    public Vector3 FinishLine => new(0f, 0f, TrackLength);

    /// <summary>The growth points needed to leave <paramref name="level"/> (1..8).</summary>
    public int NeedValFor(int level) => NeedVal[Math.Clamp(level, 1, NeedVal.Count) - 1];
}
