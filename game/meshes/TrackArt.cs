using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The reef a level is played on: a wide blue-green sea floor, a sandy strip with ripples under the
/// lane, and coral, rocks and sea grass along both sides, placed from the level's seed so that a level
/// always looks the same. The track runs along +z from z = 0; fish swim at y = 0 above the floor at
/// <see cref="FloorY"/>. The water itself is the camera's background.
/// </summary>
public static class TrackArt
{
    /// <summary>The sea floor's height: low enough for the biggest fish to pass over.</summary>
    public const float FloorY = -1.6f;

    /// <summary>Sand beyond the lane on each side, so that the fish never leaves it.</summary>
    public const float SandMargin = 1.6f;

    /// <summary>How far the floor reaches behind the start.</summary>
    public const float StartRunUp = 15f;

    /// <summary>How far the sea floor reaches past the sand's end, beyond the water's fog.</summary>
    public const float SeabedBeyond = 200f;

    /// <summary>
    /// The floors are cut into sections this long, so that the ones behind the camera or lost in the fog
    /// are left out; longer than a chunk of merged scenery, so that they are never merged with it.
    /// </summary>
    public const float FloorSectionLength = 2f * StaticBatch.ChunkLength;

    private static readonly string[] CoralTints = { "coral-pink", "coral-orange", "coral-purple", "coral-yellow" };

    private static readonly Color[] CoralColors =
    {
        Color.FromHex("#FF6F91"), Color.FromHex("#FF9A3C"), Color.FromHex("#B76EFF"), Color.FromHex("#FFD93D"),
    };

    public static float SandHalfWidth(LevelData level) => level.ClampX + SandMargin;

    /// <summary>Where the floor ends: past the finish pads and the shark.</summary>
    public static float EndZ(LevelData level)
    {
        var beyond = level.Shark.Position.Z;
        for (var i = 0; i < level.FinishPoints.Count; i++)
        {
            beyond = MathF.Max(beyond, level.FinishPoints[i].Position.Z);
        }

        return level.TrackLength + beyond + 30f;
    }

    public static GameObject Build(LevelData level, Transform? parent)
    {
        var root = BuildFloor(level, parent);
        AddDecor(level, root);
        return root;
    }

    /// <summary>The track's root with its floors only: the sea floor and the sand, cut into sections.</summary>
    public static GameObject BuildFloor(LevelData level, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(level);
        var root = ArtObjects.Create("Track Art", parent);
        var end = EndZ(level);
        var half = SandHalfWidth(level);
        var length = end + StartRunUp;
        var middle = new Vector3(0f, 0f, (end - StartRunUp) * 0.5f);
        // The sea floor runs on well past the sand, out to where the water's fog hides it, so that no edge shows.
        var seabedLength = length + SeabedBeyond;
        var seabedMiddle = new Vector3(0f, FloorY - 0.04f, (end + SeabedBeyond - StartRunUp) * 0.5f);
        var seabed = MeshCache.GetSections(
            FormattableString.Invariant($"seabed:{seabedLength}"),
            () => MeshSections.AlongZ(FloorMeshes.Seabed(seabedLength), FloorSectionLength));
        PlaceFloor("Seabed", root.Transform, seabed, seabedMiddle);
        var sand = MeshCache.GetSections(
            FormattableString.Invariant($"sand:{half}:{length}:{level.Seed}"),
            () => MeshSections.AlongZ(FloorMeshes.Sand(half, length, level.Seed), FloorSectionLength));
        PlaceFloor("Sand", root.Transform, sand, middle + new Vector3(0f, FloorY, 0f));
        return root;
    }

    /// <summary>
    /// Adds the coral, rocks, sea grass and starfish to a track built by <see cref="BuildFloor"/>, under
    /// a "Decor" object after its floors, as <see cref="Build"/> places them.
    /// </summary>
    public static GameObject AddDecor(LevelData level, GameObject track)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(track);
        var decor = ArtObjects.Create("Decor", track.Transform);
        PlaceDecor(level, decor.Transform, SandHalfWidth(level), EndZ(level));
        return decor;
    }

    private static void PlaceFloor(string name, Transform parent, IReadOnlyList<Mesh> sections, Vector3 position)
    {
        foreach (var section in sections)
        {
            ArtObjects.CreateMesh(name, parent, section, ArtMaterials.VertexColors, position);
        }
    }

    private static void PlaceDecor(LevelData level, Transform parent, float half, float end)
    {
        var random = new ArtRandom(unchecked(level.Seed * 31) + 17);
        for (var side = -1; side <= 1; side += 2)
        {
            // The near row, close to the sand, and a row of bigger pieces further out.
            for (var z = -StartRunUp + 2f; z < end; z += 2.6f)
            {
                var x = side * (half + 0.5f + random.Range(0f, 3.2f));
                Piece(parent, random, new Vector3(x, FloorY, z + random.Range(-0.8f, 0.8f)), random.Range(0.8f, 1.6f), outer: false);
            }

            for (var z = -StartRunUp + 4f; z < end; z += 5.5f)
            {
                var x = side * (half + 4.5f + random.Range(0f, 5f));
                Piece(parent, random, new Vector3(x, FloorY, z + random.Range(-1.5f, 1.5f)), random.Range(1.5f, 2.8f), outer: true);
            }
        }

        // Now and then a starfish on the sand, beside the lane.
        for (var z = 4f; z < end; z += 9f)
        {
            if (random.Value() < 0.55f)
            {
                var side = random.Value() < 0.5f ? -1f : 1f;
                var position = new Vector3(side * random.Range(level.ClampX + 0.5f, half - 0.3f), FloorY, z + random.Range(-2f, 2f));
                Place(parent, "Starfish", MeshCache.Get("decor:starfish", DecorMeshes.Starfish), ArtMaterials.VertexColors, position, random.Range(0f, 360f), random.Range(0.8f, 1.2f));
            }
            else
            {
                random.Value();
            }
        }
    }

    private static void Piece(Transform parent, ArtRandom random, Vector3 position, float scale, bool outer)
    {
        var yaw = random.Range(0f, 360f);
        var roll = random.Value();
        var tint = random.Range(0, CoralTints.Length);
        var variant = random.Range(0, 2);
        if (outer ? roll < 0.45f : roll < 0.2f)
        {
            Place(parent, "Rock", MeshCache.Get($"decor:rock-{variant}", () => DecorMeshes.Rock(variant)), ArtMaterials.VertexColors, position, yaw, scale);
        }
        else if (outer ? roll < 0.7f : roll < 0.45f)
        {
            Place(parent, "Brain Coral", MeshCache.Get("decor:brain-coral", DecorMeshes.BrainCoral), CoralMaterial(tint), position, yaw, scale);
        }
        else if (roll < 0.62f)
        {
            Place(parent, "Sea Grass", MeshCache.Get("decor:sea-grass", DecorMeshes.SeaGrass), ArtMaterials.VertexColors, position, yaw, scale);
        }
        else if (roll < 0.78f)
        {
            Place(parent, "Fan Coral", MeshCache.Get("decor:fan-coral", DecorMeshes.FanCoral), CoralMaterial(tint), position, yaw, scale);
        }
        else
        {
            Place(parent, "Branch Coral", MeshCache.Get($"decor:branch-coral-{variant}", () => DecorMeshes.BranchCoral(variant)), CoralMaterial(tint), position, yaw, scale);
        }
    }

    private static Material CoralMaterial(int tint) => ArtMaterials.Get(CoralTints[tint], CoralColors[tint]);

    private static void Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position, float yaw, float scale) =>
        ArtObjects.CreateMesh(name, parent, mesh, material, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f)), new Vector3(scale));
}
