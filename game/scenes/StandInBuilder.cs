/*
 * Builds a level's simple start and end handling under one object: a hint text, a spare camera,
 * and two components that share that hint, one given the fish and the camera, the other the texts
 * for a won and a lost level.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The stand-ins for the screens that are not built yet: tap to start, go on after the end, and their hint.</summary>
internal static class StandInBuilder
{
    public static void Build(Fish fish)
    {
        var standIns = new GameObject("Screen Stand-ins");
        var canvas = UIObject.CreateCanvas("Stand-in Canvas", CanvasRenderMode.ScreenSpaceOverlay, sortOrder: 1, parent: standIns.Transform);
        var hint = SceneUi.Rect("Hint", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(1000f, 140f));
        var text = SceneUi.Label("Text", hint, LevelLook.StartHint, 80f);
        text.AutoSize = true;
        text.FontSizeMin = 40f;
        text.FontSizeMax = 80f;
        text.ShadowColor = SceneUi.Ink.WithAlpha(0.6f);

        var startView = PlayerFishBuilder.BuildCamera("Start View", standIns.Transform);
        // The fish's place is read once, so the fish must already stand at its start. The offset
        // is the camera rig's own, which gives the same view as long as the fish's root is neither
        // turned nor scaled.
        startView.Transform.SetPositionAndRotation(fish.Transform.Position + LevelLook.RigPosition, Rotations.Euler(LevelLook.RigAngles));
        startView.SetActive(false);

        var start = standIns.AddComponent<TapToStartStandIn>();
        start.fish = fish.GameObject;
        start.startView = startView;
        start.hint = hint.GameObject;

        var end = standIns.AddComponent<LevelEndStandIn>();
        end.hint = hint.GameObject;
        end.hintText = text;
        end.wonText = LevelLook.WonHint;
        end.lostText = LevelLook.LostHint;
    }
}
