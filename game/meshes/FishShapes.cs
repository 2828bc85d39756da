using Shoal;

namespace ReefRush;

/// <summary>
/// The eight fish of the runner, one per level, each with its own outline so that levels are told apart
/// without colour: a round guppy, a forked minnow, a tall striped angelfish, a sail-finned tang, a
/// spiny-backed blue, a puffer covered in spikes, a striped lionfish with long spines, and at the top a
/// dark armoured king with a gold crown. Also the small knock-out fish.
/// </summary>
public static class FishShapes
{
    public const int Levels = 8;

    private static readonly FishShape[] ByLevel =
    {
        new()
        {
            Name = "Guppy", Length = 0.95f, Height = 0.62f, Width = 0.58f, TailTaper = 0.9f, NoseRound = 0.5f,
            Back = Color.FromHex("#FFD23F"), Belly = Color.FromHex("#FFF3C4"), Fin = Color.FromHex("#FFA62B"), Accent = Color.FromHex("#FFA62B"),
            Dorsal = DorsalFin.Nub, Tail = TailFin.Round, TailSize = 0.85f, PectoralSize = 0.7f, EyeSize = 0.2f,
        },
        new()
        {
            Name = "Minnow", Length = 1.15f, Height = 0.5f, Width = 0.5f, TailTaper = 1.3f, NoseRound = 0.6f,
            Back = Color.FromHex("#FF8A2A"), Belly = Color.FromHex("#FFE0C2"), Fin = Color.FromHex("#FFC070"), Accent = Color.FromHex("#FFFFFF"),
            Dorsal = DorsalFin.Triangle, Tail = TailFin.Forked, AnalFin = true, PectoralSize = 1.15f, EyeSize = 0.17f,
        },
        new()
        {
            Name = "Angelfish", Length = 0.95f, Height = 0.82f, Width = 0.46f, TailTaper = 1.1f, NoseRound = 0.55f,
            Back = Color.FromHex("#86D43B"), Belly = Color.FromHex("#E4F7C8"), Fin = Color.FromHex("#B6EC7A"), Accent = Color.FromHex("#2E5E1A"),
            Stripes = 2, Dorsal = DorsalFin.Tall, AnalFin = true, Tail = TailFin.Fan, PectoralSize = 0.9f, EyeSize = 0.13f,
        },
        new()
        {
            Name = "Tang", Length = 1.15f, Height = 0.7f, Width = 0.52f, TailTaper = 1.2f, NoseRound = 0.5f,
            Back = Color.FromHex("#17BFAE"), Belly = Color.FromHex("#C8F4EE"), Fin = Color.FromHex("#FFD23F"), Accent = Color.FromHex("#0B6F66"),
            Dorsal = DorsalFin.Sail, AnalFin = true, Tail = TailFin.Crescent, PectoralSize = 1.2f, EyeSize = 0.14f,
        },
        new()
        {
            Name = "Spineback", Length = 1.25f, Height = 0.6f, Width = 0.55f, TailTaper = 1.3f, NoseRound = 0.6f,
            Back = Color.FromHex("#3578FF"), Belly = Color.FromHex("#D3E4FF"), Fin = Color.FromHex("#8DB8FF"), Accent = Color.FromHex("#FFFFFF"),
            Dorsal = DorsalFin.None, BackSpikes = 5, BackSpikeLength = 0.45f, Tail = TailFin.Forked, TailSize = 1.15f, EyeSize = 0.15f,
        },
        new()
        {
            Name = "Puffer", Length = 1.1f, Height = 0.86f, Width = 0.8f, TailTaper = 0.7f, NoseRound = 0.45f,
            Back = Color.FromHex("#9B5CFF"), Belly = Color.FromHex("#EBDDFF"), Fin = Color.FromHex("#C9A6FF"), Accent = Color.FromHex("#FFF4D6"),
            Dorsal = DorsalFin.Nub, BodySpikes = 7, Tail = TailFin.Round, TailSize = 0.8f, PectoralSize = 0.8f, EyeSize = 0.15f,
        },
        new()
        {
            Name = "Lionfish", Length = 1.35f, Height = 0.62f, Width = 0.52f, TailTaper = 1.3f, NoseRound = 0.6f,
            Back = Color.FromHex("#E8336E"), Belly = Color.FromHex("#FFD6E2"), Fin = Color.FromHex("#FF9DBA"), Accent = Color.FromHex("#FFFFFF"),
            Stripes = 4, Dorsal = DorsalFin.Triangle, DorsalSize = 0.8f, BackSpikes = 7, BackSpikeLength = 0.85f,
            Tail = TailFin.Crescent, TailSize = 1.2f, PectoralSize = 1.8f, AnalFin = true, EyeSize = 0.14f,
        },
        new()
        {
            Name = "King", Length = 1.4f, Height = 0.78f, Width = 0.66f, TailTaper = 1.2f, NoseRound = 0.55f,
            Back = Color.FromHex("#2B3252"), Belly = Color.FromHex("#6A7299"), Fin = Color.FromHex("#FFC21A"), Accent = Color.FromHex("#FFC21A"),
            Dorsal = DorsalFin.Sail, DorsalSize = 0.8f, BackSpikes = 4, BackSpikeLength = 0.3f, Crown = true, Armor = true,
            ArmorColor = Color.FromHex("#FFC21A"), Tail = TailFin.Crescent, TailSize = 1.3f, PectoralSize = 1.1f, EyeSize = 0.13f,
        },
    };

    /// <summary>The little striped fish that tumbles away when the player's fish bumps it.</summary>
    public static FishShape KnockOut { get; } = new()
    {
        Name = "KnockOut",
        Length = 0.6f,
        Height = 0.36f,
        Width = 0.28f,
        TailTaper = 1f,
        NoseRound = 0.5f,
        Back = Color.FromHex("#FF7A1A"),
        Belly = Color.FromHex("#FFB066"),
        Fin = Color.FromHex("#FF7A1A"),
        Accent = Color.FromHex("#FFFFFF"),
        Stripes = 3,
        Dorsal = DorsalFin.Nub,
        Tail = TailFin.Round,
        PectoralSize = 0.8f,
        EyeSize = 0.2f,
    };

    /// <summary>The fish of <paramref name="level"/>, clamped to 1..8.</summary>
    public static FishShape ForLevel(int level) => ByLevel[Math.Clamp(level, 1, Levels) - 1];
}
