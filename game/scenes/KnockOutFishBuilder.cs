using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A few small fish crossing the lane between the last enemies and the finish line, placed from the
/// level's seed; the player's fish bumps them out of the way.
/// </summary>
internal static class KnockOutFishBuilder
{
    public static void Build(LevelData level)
    {
        var school = new GameObject("Knock-out Fish");
        var random = new ArtRandom(unchecked((level.Seed * 7) + 3));
        var from = level.Enemies.EndZ;
        var to = level.TrackLength;
        for (var i = 0; i < LevelLook.KnockOutFishCount; i++)
        {
            var fish = new GameObject($"Knock-out Fish {i + 1}", school.Transform);
            var z = from + ((to - from) * random.Range(0.3f, 0.8f));
            fish.Transform.Position = new Vector3(random.Range(-level.ClampX, level.ClampX), 0f, z);
            fish.Transform.Rotation = Rotations.Euler(0f, random.Value() < 0.5f ? 90f : -90f, 0f);
            KnockOutFishArt.Build(fish.Transform);
            fish.AddComponent<SphereCollider>().Radius = LevelLook.KnockOutFishRadius;
            fish.AddComponent<FishiFish>();
        }
    }
}
