using System.Numerics;

namespace ReefRush;

/// <summary>
/// The enemies of one level: their speeds and scales by level, how many body levels they have, and the grid
/// they are laid out on when the scene is built (rows along the track, columns across it).
/// </summary>
public sealed record EnemyLayoutData
{
    /// <summary>Speed of a level-1 enemy, units per second along +z.</summary>
    public required float MinSpeed { get; init; }

    /// <summary>Speed of a level-8 enemy.</summary>
    public required float MaxSpeed { get; init; }

    public required Vector3 MinScale { get; init; }

    public required Vector3 MaxScale { get; init; }

    /// <summary>Entries of the enemies' body list; enemies are drawn at levels 1 to FishStates − 1.</summary>
    public required int FishStates { get; init; }

    /// <summary>Rows along the track.</summary>
    public required int Height { get; init; }

    /// <summary>Columns across the track.</summary>
    public required int Width { get; init; }

    /// <summary>Spacing of the columns.</summary>
    public required float DeltaX { get; init; }

    /// <summary>Spacing of the rows.</summary>
    public required float DeltaY { get; init; }

    /// <summary>Each enemy is moved by up to this much along both axes.</summary>
    public required float RandomVal { get; init; }

    /// <summary>Where the first row lies along the track.</summary>
    public required float StartZ { get; init; }

    /// <summary>The share of grid places that hold an enemy, so that there are gaps to steer through.</summary>
    public required float Fill { get; init; }

    /// <summary>Where the last row lies along the track.</summary>
    public float EndZ => StartZ + ((Height - 1) * DeltaY);

    /// <summary>The highest level an enemy can be drawn at.</summary>
    public int MaxLevel => FishStates - 1;
}
