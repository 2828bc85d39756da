using Shoal;

namespace ReefRush;

/// <summary>The small striped fish that tumbles away when the player's fish bumps into it.</summary>
public static class KnockOutFishArt
{
    public static GameObject Build(Transform parent) => FishArt.BuildSkin(FishShapes.KnockOut, parent, "Knock-out Fish Art");
}
