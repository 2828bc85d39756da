using Shoal;

namespace ReefRush;

/// <summary>
/// The fish skins, one per level (1..8), for the player's fish and the enemies alike, so a level looks
/// the same on both sides. A skin is a root object with the body and a wagging tail; it faces +z and is
/// about one unit long before the level's scale. Meshes are built once and shared.
/// </summary>
public static class FishArt
{
    /// <summary>A skin of <paramref name="level"/> (clamped to 1..8) under <paramref name="parent"/>.</summary>
    public static GameObject BuildSkin(int level, Transform parent) => BuildSkin(FishShapes.ForLevel(level), parent, $"Skin {Math.Clamp(level, 1, FishShapes.Levels)}");

    public static GameObject BuildSkin(FishShape shape, Transform parent, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var root = ArtObjects.Create(name ?? shape.Name, parent);
        AddSkinParts(shape, root.Transform);
        return root;
    }

    /// <summary>The body and the wagging tail of a skin, under <paramref name="root"/>.</summary>
    public static void AddSkinParts(FishShape shape, Transform root)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArtObjects.CreateMesh("Body", root, BodyMesh(shape), ArtMaterials.VertexColors);
        var tail = ArtObjects.CreateMesh("Tail", root, TailMesh(shape), ArtMaterials.VertexColors, FishMeshes.TailJoint(shape));
        tail.AddComponent<TailWag>();
    }

    public static Mesh BodyMesh(FishShape shape) => MeshCache.Get("fish-body:" + shape.Name, () => FishMeshes.Body(shape));

    public static Mesh TailMesh(FishShape shape) => MeshCache.Get("fish-tail:" + shape.Name, () => FishMeshes.Tail(shape));

    /// <summary>The skin's extent in its own space (tail at rest), before any scale.</summary>
    public static Bounds SkinBounds(int level) => SkinBounds(FishShapes.ForLevel(level));

    public static Bounds SkinBounds(FishShape shape)
    {
        var body = BodyMesh(shape).Bounds;
        var tail = TailMesh(shape).Bounds;
        var joint = FishMeshes.TailJoint(shape);
        return body.Encapsulate(Bounds.FromMinMax(tail.Min + joint, tail.Max + joint));
    }

    /// <summary>The height of the skin's highest point (fin, spike or crown) above its origin, before scale: labels go above it.</summary>
    public static float BodyTop(int level) => SkinBounds(level).Max.Y;

    /// <summary>How far the skin reaches below its origin, before scale: it rests on a pad this far below.</summary>
    public static float BodyBottom(int level) => -SkinBounds(level).Min.Y;
}
