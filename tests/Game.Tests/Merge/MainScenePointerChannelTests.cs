/*
 * Checks who hears a tap in the main scene: a collider in front of the camera, the steering input,
 * or neither when a shielding image lies on top. The tap is aimed at a sphere placed for the
 * purpose, whose PressCounter counts presses and releases, while a handler on OnTouch counts
 * touches.
 */
using System.Numerics;
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Merge;

public sealed class MainScenePointerChannelTests
{
    /// <summary>
    /// Without a shield one tap reaches both listeners, so neither swallows it for the other; with
    /// a shield both counts stay at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void APressOverAColliderInFrontOfTheMainCameraReachesItWhileTheSteeringSurfaceHearsItUnlessAShieldCoversIt(bool shielded, int colliderPresses, int touches)
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var camera = Camera.Main!;
        var target = new GameObject("target");
        // Six units straight ahead puts the sphere in the middle of the view, wherever the level
        // has placed its camera.
        target.Transform.Position = camera.Transform.Position + (camera.Transform.Forward * 6f);
        target.AddComponent<SphereCollider>().Radius = 0.5f;
        var counter = target.AddComponent<PressCounter>();
        var seen = 0;
        InputSystem.Instance!.OnTouch += () => seen++;
        if (shielded)
        {
            // The overlay canvas is stretched over the full screen, so the shield covers the
            // tapped point whatever the resolution.
            var popup = UIObject.CreateCanvas("popup", CanvasRenderMode.ScreenSpaceOverlay, sortOrder: 50);
            var card = UIObject.Create("card", popup.Transform);
            UIObject.RectOf(card).Stretch();
            card.AddComponent<Image>().ShieldsWorld = true;
        }

        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        run.World.Tap(new Vector2(screen.X, screen.Y));
        run.Step();

        Assert.Equal(colliderPresses, counter.Downs);
        Assert.Equal(colliderPresses, counter.Ups);
        Assert.Equal(touches, seen);
    }
}
