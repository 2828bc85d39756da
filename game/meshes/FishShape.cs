using Shoal;

namespace ReefRush;

/// <summary>
/// Everything that makes one kind of fish look like itself: body proportions (forward along +z, in
/// units before the level's scale), colours and the parts that change its outline.
/// </summary>
public sealed record FishShape
{
    public required string Name { get; init; }

    public required float Length { get; init; }

    public required float Height { get; init; }

    public required float Width { get; init; }

    /// <summary>How sharply the body narrows to the tail: higher is a thinner tail stalk.</summary>
    public float TailTaper { get; init; } = 1.2f;

    /// <summary>How blunt the head is: lower is rounder.</summary>
    public float NoseRound { get; init; } = 0.55f;

    public required Color Back { get; init; }

    public required Color Belly { get; init; }

    public required Color Fin { get; init; }

    /// <summary>The colour of stripes, spikes and other trim.</summary>
    public required Color Accent { get; init; }

    /// <summary>Bands of <see cref="Accent"/> round the body.</summary>
    public int Stripes { get; init; }

    public DorsalFin Dorsal { get; init; } = DorsalFin.Triangle;

    public float DorsalSize { get; init; } = 1f;

    /// <summary>A small fin under the rear of the belly.</summary>
    public bool AnalFin { get; init; }

    public TailFin Tail { get; init; } = TailFin.Fan;

    public float TailSize { get; init; } = 1f;

    /// <summary>Size of the pair of side fins behind the eyes; 0 for none.</summary>
    public float PectoralSize { get; init; } = 1f;

    /// <summary>Spikes in a row along the back.</summary>
    public int BackSpikes { get; init; }

    /// <summary>Length of the back spikes as a share of the body height.</summary>
    public float BackSpikeLength { get; init; } = 0.3f;

    /// <summary>Spikes all over the body, like a puffer's: this many round each of three rings.</summary>
    public int BodySpikes { get; init; }

    public bool Crown { get; init; }

    /// <summary>Plates along both flanks.</summary>
    public bool Armor { get; init; }

    public Color ArmorColor { get; init; } = Color.Gray;

    /// <summary>Eye radius as a share of the body height.</summary>
    public float EyeSize { get; init; } = 0.16f;
}
