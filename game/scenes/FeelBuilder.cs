using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The feel of the player's fish in a level: its <see cref="FishFeel"/>, the level-up ring at its feet and the screen flash.</summary>
internal static class FeelBuilder
{
    private const float RingSize = 200f;
    private static readonly Color RingColor = Color.FromHex("#FFF27A");

    public static FishFeel Build(Fish fish)
    {
        var feel = fish.GameObject.AddComponent<FishFeel>();
        feel.body = fish.rotationTransform;
        feel.follow = fish.playerTransform;

        // Flat on the sand under the fish, so it spreads around it rather than over it.
        var canvas = UIObject.CreateCanvas("Level-up Ring", CanvasRenderMode.WorldSpace, parent: fish.Transform);
        var rect = (RectTransform)canvas.Transform;
        rect.SizeDelta = new Vector2(RingSize);
        rect.LocalPosition = new Vector3(0f, 0.05f, 0f);
        rect.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        rect.LocalScale = new Vector3(LevelLook.LabelScale);
        var circle = SceneUi.Image(SceneUi.Fill("Circle", rect), Color.Clear, RingSize * 0.5f, takesPointer: false);
        circle.OutlineColor = RingColor;
        circle.OutlineWidth = 14f;
        var ring = fish.GameObject.AddComponent<LevelUpRing>();
        ring.ring = rect;
        ring.group = canvas.GameObject.AddComponent<CanvasGroup>();
        ring.group.BlocksRaycasts = false;
        canvas.GameObject.SetActive(false);
        feel.ring = ring;

        var screen = UIObject.CreateCanvas("Level-up Flash", CanvasRenderMode.ScreenSpaceOverlay, sortOrder: 3, parent: fish.Transform);
        var white = SceneUi.Image(SceneUi.Fill("Flash", screen.Transform), Color.White.WithAlpha(0f), takesPointer: false);
        white.GameObject.SetActive(false);
        var flash = fish.GameObject.AddComponent<LevelUpFlash>();
        flash.image = white;
        feel.flash = flash;
        return feel;
    }
}
