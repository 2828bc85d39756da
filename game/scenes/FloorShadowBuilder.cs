using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Puts a shadow, or the player's ring, on the sand under a body and keeps it there.</summary>
internal static class FloorShadowBuilder
{
    public static FloorShadow Under(Transform parent, Transform body, float radiusAtScaleOne, Mesh mesh, Material material, string name = "Shadow")
    {
        var shadow = ArtObjects.CreateMesh(name, parent, mesh, material);
        var follow = shadow.AddComponent<FloorShadow>();
        follow.body = body;
        follow.floorY = TrackArt.FloorY + ShadowArt.Lift;
        follow.radiusAtScaleOne = radiusAtScaleOne;
        follow.Fit();
        return follow;
    }

    /// <summary>A blob shadow under a body.</summary>
    public static FloorShadow Blob(Transform parent, Transform body, float radiusAtScaleOne) =>
        Under(parent, body, radiusAtScaleOne, ShadowArt.Blob, ShadowArt.ShadowMaterial);

    /// <summary>The player's ring, a little above its shadow so that it draws over it.</summary>
    public static FloorShadow Ring(Transform parent, Transform body, float radiusAtScaleOne)
    {
        var ring = Under(parent, body, radiusAtScaleOne, ShadowArt.Ring, ShadowArt.RingMaterial, "Ring");
        ring.floorY += 0.01f;

        // The ring marks the fish in its lane; up on the finish pads it would only mark the sand.
        ring.hideAbove = LevelLook.PlayerRingHideAbove;
        ring.Fit();
        return ring;
    }

    /// <summary>A shadow that never moves, under a fixed thing such as a pad.</summary>
    public static void Fixed(Transform parent, Vector3 localPoint, float radius) =>
        ShadowArt.CreateShadow(parent, localPoint with { Y = TrackArt.FloorY + ShadowArt.Lift }, radius);
}
