using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The shark of one level, waiting beyond the finish where the level puts it, facing the way it lunges.</summary>
internal static class SharkBuilder
{
    public static Shark Build(LevelData level)
    {
        var shark = new GameObject("Shark");
        shark.Transform.Position = level.FinishLine + level.Shark.Position;
        shark.Transform.Rotation = Rotations.Euler(0f, level.Shark.Yaw, 0f);
        SharkArt.Build(shark.Transform);
        FloorShadowBuilder.Blob(shark.Transform, shark.Transform, LevelLook.SharkShadowRadius);
        return shark.AddComponent<Shark>();
    }
}
