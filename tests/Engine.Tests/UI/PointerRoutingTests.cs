/*
 * Checks which object receives a press, drag, release or click. Each test builds boxes and buttons
 * on canvases in a fresh world, where x, y, width and height are counted from the parent's
 * lower-left corner and the screen is 1080 by 1920. The pointer is then driven through the world,
 * and the result is read from the shared click list or from PointerLog components. Creation order
 * matters in the setups, because a later sibling lies over an earlier one.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _clicks = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// At (200, 200) both big buttons overlap and the later sibling wins; (50, 50) is only on the
    /// earlier one. The child covers 600 to 700 on both axes (100 + 500, size 100), so (700, 700)
    /// is its far corner and shows that the edge counts as inside. At (900, 900) there is nothing
    /// to hit.
    /// </summary>
    [Theory]
    [InlineData(200, 200, "later")]
    [InlineData(50, 50, "earlier")]
    [InlineData(700, 700, "child")]
    [InlineData(900, 900, null)]
    public void AClickGoesToTheTopmostButtonOnly(float x, float y, string? expected)
    {
        var canvas = TestWorld.ScreenCanvas();
        UIBlocks.ButtonAt("earlier", canvas.Transform, 0, 0, 500, 500, _clicks);
        var later = UIBlocks.ButtonAt("later", canvas.Transform, 100, 100, 700, 700, _clicks);
        UIBlocks.ButtonAt("child", later.Transform, 500, 500, 100, 100, _clicks);

        _world.Tap(new Vector2(x, y));

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, _clicks);
    }

    /// <summary>
    /// Without raycast blocking, the panel and its button are both passed over and the press
    /// reaches "under". A blocking group that is not interactable still takes the press, so neither
    /// button clicks: the press does not fall through to "under".
    /// </summary>
    [Theory]
    [InlineData(false, true, "under")]
    [InlineData(true, false, null)]
    [InlineData(true, true, "over")]
    public void ACanvasGroupCanLetThePressThroughOrStopClicks(bool blocksRaycasts, bool interactable, string? expected)
    {
        var canvas = TestWorld.ScreenCanvas();
        UIBlocks.ButtonAt("under", canvas.Transform, 0, 0, 400, 400, _clicks);
        var panel = UIBlocks.Box("panel", canvas.Transform, 0, 0, 1080, 1920);
        panel.GameObject.AddComponent<Image>();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        UIBlocks.ButtonAt("over", panel, 0, 0, 400, 400, _clicks);

        _world.Tap(new Vector2(100, 100));

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, _clicks);
    }

    [Fact]
    public void AGroupThatIgnoresItsParentsTakesThePointerInsideOneThatLetsItThrough()
    {
        var canvas = TestWorld.ScreenCanvas();
        UIBlocks.ButtonAt("under", canvas.Transform, 0, 0, 400, 400, _clicks);
        var panel = UIBlocks.Box("panel", canvas.Transform, 0, 0, 1080, 1920);
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var over = UIBlocks.ButtonAt("over", panel, 0, 0, 400, 400, _clicks);
        // This group cuts the button off from the panel's setting, and its own BlocksRaycasts,
        // left at the default, lets the button take the pointer again.
        over.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;

        _world.Tap(new Vector2(100, 100));

        Assert.Equal(new[] { "over" }, _clicks);
    }

    [Fact]
    public void AnElementWithoutAHandlerBubblesThePressToTheButtonAboveIt()
    {
        var canvas = TestWorld.ScreenCanvas();
        var button = UIBlocks.ButtonAt("play", canvas.Transform, 100, 100, 400, 200, _clicks);
        var label = UIBlocks.Box("label", button.Transform, 0, 0, 400, 100);
        label.GameObject.AddComponent<TextLabel>().Text = "Play";

        _world.Press(new Vector2(200, 150));
        Assert.True(button.IsPressed);
        // The button covers y 100 to 300 and the label only its lower half, so the press hits the
        // label and the release hits the button's image. Both lead to the same button, which is
        // what the click depends on, not the same graphic.
        _world.Release(new Vector2(200, 250));

        Assert.Equal(new[] { "play" }, _clicks);
    }

    /// <summary>
    /// The button covers 200 to 600 on both axes. The last row moves the pointer between press and
    /// release but stays inside, so movement alone does not cancel a click.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 900, 900, false)]
    [InlineData(900, 900, 300, 300, false)]
    [InlineData(300, 300, 350, 320, true)]
    public void AClickNeedsThePressAndTheReleaseOverTheButton(float pressX, float pressY, float releaseX, float releaseY, bool clicks)
    {
        var canvas = TestWorld.ScreenCanvas();
        UIBlocks.ButtonAt("ok", canvas.Transform, 200, 200, 400, 400, _clicks);

        _world.Press(new Vector2(pressX, pressY));
        _world.MoveTo(new Vector2(releaseX, releaseY));
        _world.Release(new Vector2(releaseX, releaseY));

        Assert.Equal(clicks ? new[] { "ok" } : Array.Empty<string>(), _clicks);
    }

    [Fact]
    public void DragsAndTheReleaseGoToTheReceiverAfterThePointerLeavesIt()
    {
        var canvas = TestWorld.ScreenCanvas();
        var box = UIBlocks.Box("handle", canvas.Transform, 0, 0, 100, 100);
        box.GameObject.AddComponent<Image>();
        // The log on this box should get the whole gesture, since the object that took the press
        // keeps the pointer until the release.
        var log = box.GameObject.AddComponent<PointerLog>();
        var other = UIBlocks.Box("other", canvas.Transform, 500, 500, 500, 500);
        other.GameObject.AddComponent<Image>();
        var otherLog = other.GameObject.AddComponent<PointerLog>();

        _world.Press(new Vector2(50, 50));
        _world.MoveTo(new Vector2(300, 300));
        _world.Driver.Step();
        _world.MoveTo(new Vector2(600, 700));
        // The release point lies on the other box, which must stay silent; as the pointer has left
        // the handle, no click follows either.
        _world.Release(new Vector2(600, 700));

        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, log.Events);
        // Entries 2 and 3 are the two drags. Each Delta counts from the previous position, not
        // from the press: 300 − 50 = 250, then 600 − 300 = 300 and 700 − 300 = 400.
        Assert.Equal(new Vector2(250, 250), log.Copies[2].Delta);
        Assert.Equal(new Vector2(300, 400), log.Copies[3].Delta);
        Assert.Equal(new Vector2(600, 700), log.Copies[4].Position);
        Assert.Equal(new Vector2(50, 50), log.Copies[4].PressPosition);
        Assert.Same(box.GameObject, log.Copies[4].PressedObject);
        Assert.True(log.Copies[1].IsDragging);
        Assert.Empty(otherLog.Events);
    }

    [Fact]
    public void ATapInOneFrameIsADownAnUpAndAClick()
    {
        var canvas = TestWorld.ScreenCanvas();
        var box = UIBlocks.Box("tile", canvas.Transform, 0, 0, 100, 100);
        box.GameObject.AddComponent<Image>();
        var log = box.GameObject.AddComponent<PointerLog>();

        _world.Tap(new Vector2(10, 10));
        _world.Tap(new Vector2(20, 20));

        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, log.Events);
        // Entries 2 and 5 are the clicks. The second tap, a few pixels away on the same box,
        // raises the count to 2.
        Assert.Equal(1, log.Copies[2].ClickCount);
        Assert.Equal(2, log.Copies[5].ClickCount);
    }

    [Fact]
    public void AReleaseAndANewPressBetweenTwoFramesEndTheOldPressBeforeStartingTheNext()
    {
        var canvas = TestWorld.ScreenCanvas();
        var first = UIBlocks.Box("first", canvas.Transform, 0, 0, 100, 100);
        first.GameObject.AddComponent<Image>();
        var firstLog = first.GameObject.AddComponent<PointerLog>();
        var second = UIBlocks.Box("second", canvas.Transform, 500, 500, 100, 100);
        second.GameObject.AddComponent<Image>();
        var secondLog = second.GameObject.AddComponent<PointerLog>();

        _world.Press(new Vector2(50, 50));
        // These two go straight to the input with no frame between them, so a single step has to
        // handle both the release of the old press and the start of the new one.
        _world.Input.PointerUp(new Vector2(50, 50));
        _world.Input.PointerDown(new Vector2(550, 550));
        _world.Driver.Step();
        _world.Release(new Vector2(550, 550));

        // Only the last pointer position reaches the frame, so the first release lands away from its button.
        Assert.Equal(new[] { "down", "up" }, firstLog.Events);
        // The new press starts and ends on the second box, so it is a full click of its own and is
        // not spoiled by the unfinished one before it.
        Assert.Equal(new[] { "down", "up", "click" }, secondLog.Events);
    }

    [Fact]
    public void AHigherSortOrderCanvasTakesThePressFirst()
    {
        // This canvas is made first, so its win on the first tap comes from its sort order of 5
        // against 0.
        var high = TestWorld.ScreenCanvas("high", sortOrder: 5);
        UIBlocks.ButtonAt("on high", high.Transform, 0, 0, 1080, 1920, _clicks);
        var low = TestWorld.ScreenCanvas("low", sortOrder: 0);
        UIBlocks.ButtonAt("on low", low.Transform, 0, 0, 1080, 1920, _clicks);

        _world.Tap(new Vector2(500, 500));
        // Changing the order at run time must take effect on the next tap: −1 now lies below 0,
        // and "on low" gets the click.
        high.SortOrder = -1;
        _world.Tap(new Vector2(500, 500));
        high.GameObject.SetActive(false);
        low.GameObject.SetActive(false);
        // With both canvases inactive this tap finds no target, so the list stays at two entries.
        _world.Tap(new Vector2(500, 500));

        Assert.Equal(new[] { "on high", "on low" }, _clicks);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedWithItsObjectAndRoutingGoesOn()
    {
        var canvas = TestWorld.ScreenCanvas();
        var button = UIBlocks.ButtonAt("shop", canvas.Transform, 0, 0, 200, 200, _clicks);
        // ButtonAt's own listener runs before this one, so "shop" is still written down on each
        // tap although the click then throws.
        button.OnClick.AddListener(() => throw new InvalidOperationException("no coins"));
        var log = button.GameObject.AddComponent<PointerLog>();
        using var capture = Log.Capture();

        _world.Tap(new Vector2(100, 100));
        _world.Tap(new Vector2(100, 100));

        Assert.Equal(new[] { "shop", "shop" }, _clicks);
        // The log sits on the same object as the failing button and still gets its clicks, so one
        // handler's exception stops neither the other handlers nor the second tap.
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, log.Events);
        var errors = capture.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("no coins", errors[0].Message);
        // The formatted entry names the object whose handler threw, which is how a maintainer
        // finds the source.
        Assert.Contains("(in shop)", errors[0].Format());
    }

    [Fact]
    public void AnInactiveOrDisabledGraphicDoesNotTakeThePress()
    {
        var canvas = TestWorld.ScreenCanvas();
        UIBlocks.ButtonAt("under", canvas.Transform, 0, 0, 400, 400, _clicks);
        var hidden = UIBlocks.ButtonAt("hidden", canvas.Transform, 0, 0, 400, 400, _clicks);
        // The ghost's Button stays enabled and only its Image is off: without an enabled graphic
        // there is nothing to hit.
        var ghost = UIBlocks.ButtonAt("ghost", canvas.Transform, 0, 0, 400, 400, _clicks);
        hidden.GameObject.SetActive(false);
        ghost.GetComponent<Image>()!.Enabled = false;
        var decal = UIBlocks.Box("decal", canvas.Transform, 0, 0, 400, 400);
        decal.GameObject.AddComponent<Image>().RaycastTarget = false;

        _world.Tap(new Vector2(100, 100));

        Assert.Equal(new[] { "under" }, _clicks);
    }

    [Fact]
    public void AReceiverDestroyedDuringThePressGetsNothingMore()
    {
        var canvas = TestWorld.ScreenCanvas();
        var box = UIBlocks.Box("fish", canvas.Transform, 0, 0, 100, 100);
        box.GameObject.AddComponent<Image>();
        var log = box.GameObject.AddComponent<PointerLog>();

        _world.Press(new Vector2(50, 50));
        // Destroying the box at once, while it holds the press, means the move and release that
        // follow have no living receiver. The last tap checks that its old place no longer takes
        // input.
        EngineObject.DestroyImmediate(box.GameObject);
        _world.MoveTo(new Vector2(60, 60));
        _world.Release(new Vector2(60, 60));
        _world.Tap(new Vector2(50, 50));

        // The list is an ordinary managed object, so it can still be read after its component is
        // destroyed.
        Assert.Equal(new[] { "down" }, log.Events);
    }
}
