/*
 * Follows one quick click through each layer that reacts to it: the polled input state, the
 * button's pointer events, its click handler and the physics steps. The world runs one frame first
 * so that button and probe are set up, then press and release are reported together before a
 * single frame.
 */
using System.Numerics;
using Shoal.Tests.UI;

namespace Shoal.Tests.Input;

/// <summary>A press and a release reported between the same two frames, as a fast click or a touchpad tap gives.</summary>
public sealed class QuickClickTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void AClickWithinOneFrameIsAPressATapAndAClickInThatFrame(int framesPerSecond)
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = TestWorld.ScreenCanvas();
        var button = UIBlocks.ButtonAt("start", canvas.Transform, 0, 0, 400, 400, clicks);
        var log = button.GameObject.AddComponent<PointerLog>();
        var probe = new GameObject("Fish").AddComponent<Probe>();
        world.Driver.FrameTimeSeconds = 1f / framesPerSecond;
        world.Driver.Step();
        var inUpdate = "";
        // At 240 frames per second the click's frame may hold no physics step, so presses are
        // counted here and checked only after more time has run.
        var pressesSeenBySteps = 0;
        probe.OnUpdate = _ => inUpdate = $"{Shoal.Input.PointerPressed} {Shoal.Input.PointerHeld} {Shoal.Input.PointerReleased}";
        probe.OnFixedUpdate = _ => pressesSeenBySteps += Shoal.Input.PointerPressed ? 1 : 0;

        world.Input.PointerDown(new Vector2(100, 100));
        world.Input.PointerUp(new Vector2(100, 100));
        world.Driver.Step();

        Assert.Equal("True False True", inUpdate);
        Assert.Equal(["down", "up", "click"], log.Events);
        Assert.Equal(["start"], clicks);
        Assert.False(button.IsPressed);

        // A tenth of a second is several steps at both rates: the press must reach exactly one,
        // and the click must not fire again.
        world.Driver.RunSeconds(0.1f);
        Assert.Equal(1, pressesSeenBySteps);
        Assert.Equal(["start"], clicks);
    }
}
