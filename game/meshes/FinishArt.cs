using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The finish: a chequered band across the sand under a chequered arch, and beyond it the rising row
/// of eight pads, one per fish level, in the level's colour. Positions are relative to the finish line's
/// centre; the number labels on the pads are the scene's, at <see cref="PadLabelPosition"/>.
/// </summary>
public static class FinishArt
{
    /// <summary>How tall a pad is.</summary>
    public const float PadThickness = 0.35f;

    /// <summary>How high the arch's banner hangs above the swimming height.</summary>
    public const float ArchHeight = 3.4f;

    private static readonly Color Light = Color.FromHex("#FFFFFF");
    private static readonly Color Dark = Color.FromHex("#1E2A44");
    private static readonly Color Pillar = Color.FromHex("#F5E6C8");
    private static readonly Color PostTop = Color.FromHex("#FFC21A");

    /// <summary>The band and the arch, spanning <paramref name="halfWidth"/> each side of the centre.</summary>
    public static GameObject BuildLine(float halfWidth, Transform parent)
    {
        var root = ArtObjects.Create("Finish Line Art", parent);
        var key = FormattableString.Invariant($"finish-line:{halfWidth}");
        ArtObjects.CreateMesh("Band", root.Transform, MeshCache.Get(key, () => LineMesh(halfWidth)), ArtMaterials.VertexColors);
        return root;
    }

    /// <summary>The eight pads of <paramref name="level"/>, each resting just under the body of the fish that stops at its point.</summary>
    public static GameObject[] BuildPads(LevelData level, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(level);
        var pads = new GameObject[level.FinishPoints.Count];
        for (var i = 0; i < pads.Length; i++)
        {
            var top = PadTop(level, i);
            var point = level.FinishPoints[i].Position;
            var pad = ArtObjects.Create($"Pad {i + 1}", parent);
            pad.Transform.LocalPosition = new Vector3(point.X, top, point.Z);
            var radius = PadRadius(level, i);
            var key = FormattableString.Invariant($"finish-pad:{i}:{radius}");
            ArtObjects.CreateMesh("Top", pad.Transform, MeshCache.Get(key, () => PadMesh(i, radius)), ArtMaterials.VertexColors);
            var pillarHeight = top - PadThickness - TrackArt.FloorY;
            if (pillarHeight > 0.01f)
            {
                ArtObjects.CreateMesh(
                    "Pillar",
                    pad.Transform,
                    MeshCache.Get("finish-pillar", PillarMesh),
                    ArtMaterials.VertexColors,
                    new Vector3(0f, -PadThickness - pillarHeight, 0f),
                    null,
                    new Vector3(1f, pillarHeight, 1f));
            }

            pads[i] = pad;
        }

        return pads;
    }

    /// <summary>The height of pad <paramref name="index"/>'s top: just below the skin of level index + 1 at that level's scale.</summary>
    public static float PadTop(LevelData level, int index)
    {
        ArgumentNullException.ThrowIfNull(level);
        var scale = EnemyArt.ScaleFor(index + 1, level.MinScale, level.MaxScale);
        return level.FinishPoints[index].Position.Y - (FishArt.BodyBottom(index + 1) * scale.Y) + 0.05f;
    }

    /// <summary>Wide enough for the body of level index + 1 to sit on at that level's scale.</summary>
    public static float PadRadius(LevelData level, int index)
    {
        ArgumentNullException.ThrowIfNull(level);
        var scale = EnemyArt.ScaleFor(index + 1, level.MinScale, level.MaxScale);
        return MathF.Max(0.9f, 0.42f * FishShapes.ForLevel(index + 1).Length * MathF.Max(scale.X, scale.Z));
    }

    /// <summary>Where pad <paramref name="index"/>'s number goes: on the pad's side that faces back down the track.</summary>
    public static Vector3 PadLabelPosition(LevelData level, int index)
    {
        ArgumentNullException.ThrowIfNull(level);
        var point = level.FinishPoints[index].Position;
        return new Vector3(point.X, PadTop(level, index) - (PadThickness * 0.5f), point.Z - PadRadius(level, index) - 0.05f);
    }

    private static Mesh LineMesh(float halfWidth)
    {
        var builder = new ShapeBuilder();
        const float cell = 0.6f;
        var columns = Math.Max(2, (int)MathF.Round(2f * halfWidth / cell));
        var width = 2f * halfWidth / columns;
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var color = (row + column) % 2 == 0 ? Light : Dark;
                var center = new Vector3(-halfWidth + ((column + 0.5f) * width), TrackArt.FloorY + 0.02f, (row - 0.5f) * cell);
                builder.AddBox(center, new Vector3(width, 0.04f, cell), Quaternion.Identity, color);
                var banner = new Vector3(center.X * 1.1f, ArchHeight + ((0.5f - row) * 0.4f), 0f);
                builder.AddBox(banner, new Vector3(width * 1.1f, 0.4f, 0.12f), Quaternion.Identity, color);
            }
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * ((halfWidth * 1.1f) + 0.2f);
            builder.AddCylinder(new Vector3(x, TrackArt.FloorY, 0f), new Vector3(x, ArchHeight + 0.5f, 0f), 0.18f, 0.15f, Light, 10);
            builder.AddSphere(new Vector3(x, ArchHeight + 0.65f, 0f), 0.25f, PostTop, 12);
        }

        return builder.ToMesh("Finish line");
    }

    private static Mesh PadMesh(int index, float radius)
    {
        var builder = new ShapeBuilder();
        var color = FishPalette.ColorOf(index + 1);
        builder.AddCylinder(new Vector3(0f, -PadThickness, 0f), new Vector3(0f, -0.08f, 0f), radius, radius, Light, 24);
        builder.AddCylinder(new Vector3(0f, -0.1f, 0f), Vector3.Zero, radius * 0.92f, radius * 0.88f, color, 24);
        return builder.ToMesh($"Finish pad {index + 1}");
    }

    /// <summary>One unit tall from its foot at the origin; stretched to each pad's height.</summary>
    private static Mesh PillarMesh()
    {
        var builder = new ShapeBuilder();
        builder.AddCylinder(Vector3.Zero, Vector3.UnitY, 0.32f, 0.26f, Pillar, 12);
        return builder.ToMesh("Finish pillar");
    }
}
