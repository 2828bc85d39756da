/*
 * Checks how one pointer press is shared between the UI and colliders in the 3D scene. The
 * constructor places a camera and a "fish" sphere straight ahead of it, so a press at the screen
 * centre hits the fish unless something nearer or a shielding UI stops it. Tests drive the pointer
 * through the world and then read the PointerLog of the object concerned, where Events holds names
 * and Copies the event data at the same index. xUnit makes a new instance for each test, so no log
 * carries over.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class WorldPointerTests : IDisposable
{
    private static readonly Vector2 ScreenCentre = new(540, 960);
    private readonly TestWorld _world = new();
    private readonly PointerLog _fish;

    public WorldPointerTests()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var fish = new GameObject("fish");
        // The camera is at the origin looking along +Z, so the near side of this sphere of radius
        // 1 is met at depth 9.
        fish.Transform.Position = new Vector3(0, 0, 10);
        fish.AddComponent<SphereCollider>().Radius = 1f;
        _fish = fish.AddComponent<PointerLog>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WithNoUIUnderThePointerAPressReachesTheColliderOnTheCameraRay()
    {
        _world.Tap(ScreenCentre);

        Assert.Equal(new[] { "down", "up", "click" }, _fish.Events);
        var press = _fish.Copies[0];
        Assert.False(press.PressedOverUI);
        Assert.Equal(9f, press.PressWorldPosition.Z, 3);
        Assert.Same(_fish.GameObject, press.PressedObject);
    }

    [Fact]
    public void ADragReportsThePointerMovementSinceThePreviousFrame()
    {
        _world.Press(ScreenCentre);
        _world.MoveTo(ScreenCentre + new Vector2(10, 5));
        _world.MoveTo(ScreenCentre + new Vector2(30, 5));
        _world.Release(ScreenCentre);

        // The move that came with the release is a last drag before the release.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "up", "click", "end" }, _fish.Events);
        // The copies line up with the events above: 2, 3 and 4 are the drags and 5 is the release.
        Assert.Equal(new Vector2(10, 5), _fish.Copies[2].Delta);
        Assert.Equal(new Vector2(20, 0), _fish.Copies[3].Delta);
        Assert.Equal(ScreenCentre + new Vector2(30, 5), _fish.Copies[3].Position);
        // The release jumps back from (+30, +5) to the press point, which gives this delta.
        Assert.Equal(new Vector2(-30, -5), _fish.Copies[4].Delta);
        Assert.Equal(ScreenCentre, _fish.Copies[5].Position);
    }

    [Fact]
    public void ThePressBubblesFromAChildColliderToItsParentsHandler()
    {
        var board = new GameObject("board");
        var log = board.AddComponent<PointerLog>();
        var cell = new GameObject("cell", board.Transform);
        // At depth 5 the cell lies in front of the fish at 10, and only the nearest collider may
        // take the press.
        cell.Transform.Position = new Vector3(0, 0, 5);
        cell.AddComponent<SphereCollider>().Radius = 0.5f;

        _world.Tap(ScreenCentre);

        Assert.Equal(new[] { "down", "up", "click" }, log.Events);
        // The handler sits on the parent, but the event still names the child that was actually
        // hit.
        Assert.Same(cell, log.Copies[0].HitObject);
        Assert.Empty(_fish.Events);
    }

    /// <summary>
    /// The last number applies only when the group blocks raycasts. When it lets them through, the
    /// UI hears nothing and the fish hears one press, whatever the shield says.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    public void UIUnderThePointerHearsThePressAndKeepsItFromTheColliderOnlyWhenItShieldsTheWorld(bool shieldsWorld, bool groupLetsThrough, int pressesBelow)
    {
        var canvas = TestWorld.ScreenCanvas();
        var panel = UIBlocks.Box("panel", canvas.Transform, 0, 0, 1080, 1920);
        // The flag is set on the panel while the press lands on the backdrop in front of it, so
        // the shield must work from beneath the element that hears the press.
        panel.GameObject.AddComponent<Image>().ShieldsWorld = shieldsWorld;
        var ui = UIBlocks.Box("backdrop", panel, 0, 0, 1080, 1920).GameObject.AddComponent<PointerLog>();
        ui.GameObject.AddComponent<Image>();
        canvas.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = !groupLetsThrough;

        _world.Tap(ScreenCentre);

        Assert.Equal(groupLetsThrough ? 0 : 1, ui.Events.Count(e => e == "down"));
        Assert.Equal(groupLetsThrough ? 1 : pressesBelow, _fish.Events.Count(e => e == "down"));
        if (!groupLetsThrough)
        {
            Assert.True(ui.Copies[0].PressedOverUI);
        }
    }

    [Fact]
    public void BothChannelsGetTheirDragsAndTheirClickFromOnePress()
    {
        var canvas = TestWorld.ScreenCanvas();
        var surface = UIBlocks.Box("surface", canvas.Transform, 0, 0, 1080, 1920).GameObject.AddComponent<PointerLog>();
        surface.GameObject.AddComponent<Image>();

        _world.Press(ScreenCentre);
        // At depth 10 one unit is about 166 pixels, so 400 pixels is well off the fish. It keeps
        // getting drags because the press began on it, and a click because the release is back
        // over it.
        _world.MoveTo(ScreenCentre + new Vector2(400, 0));
        _world.Release(ScreenCentre);

        var expected = new[] { "down", "begin", "drag", "drag", "up", "click", "end" };
        Assert.Equal(expected, surface.Events);
        Assert.Equal(expected, _fish.Events);
        // Each channel has its own event data: the fish's press does not count as over UI although
        // the surface was hit too, and PressedObject differs between the two.
        Assert.False(_fish.Copies[0].PressedOverUI);
        Assert.Same(_fish.GameObject, _fish.Copies[0].PressedObject);
        Assert.Same(surface.GameObject, surface.Copies[0].PressedObject);
    }

    [Fact]
    public void AWorldCanvasFollowsItsObjectAndTakesPressesOnItsPlane()
    {
        var label = UIObject.CreateCanvas("label", CanvasRenderMode.WorldSpace);
        label.Transform.Position = new Vector3(0, 0, 8);
        label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var rect = label.RectTransform!;
        rect.SizeDelta = new Vector2(200, 100);
        var clicks = new List<string>();
        var button = UIBlocks.ButtonAt("tag", rect, 0, 0, 0, 0, clicks);
        // The button was made with no size; stretching makes it fill the 200 × 100 label.
        UIObject.RectOf(button.GameObject).Stretch();

        _world.Tap(ScreenCentre);
        // The label is about 208 pixels high, so 150 above its centre misses it, while the fish
        // reaches about 166 pixels up and is still hit.
        _world.Tap(ScreenCentre + new Vector2(0, 150));

        // The label does not shield the world, so the fish behind it hears both taps.
        Assert.Equal(new[] { "tag" }, clicks);
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, _fish.Events);

        // 2 × 1 world units at depth 8 under a 60° field of view on a 1920-pixel-high screen.
        var pixelsPerUnit = 960f / (8f * MathF.Tan(MathF.PI / 6f));
        var screen = UIObject.RectOf(button.GameObject).GetScreenRect();
        Assert.Equal(2f * pixelsPerUnit, screen.Width, 1);
        Assert.Equal(pixelsPerUnit, screen.Height, 1);
        Assert.Equal(540f, screen.Center.X, 1);
        Assert.Equal(960f, screen.Center.Y, 1);
    }
}
