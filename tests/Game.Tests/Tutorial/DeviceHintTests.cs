/*
 * Builds a drag hint with a hand and two end points on a test canvas, attaches a device hint and
 * starts it, then feeds in mouse, key and gamepad input to see which picture is shown. xUnit makes
 * a new instance for each case, so the constructor gives each its own world and Dispose takes it
 * down.
 */
using System.Numerics;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

/// <summary>A steering hint on a canvas, shown while the player switches between the mouse, the keys and a pad.</summary>
public sealed class DeviceHintTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Tutorial_DragToMove _drag;
    private readonly DeviceHint _device;

    public DeviceHintTests()
    {
        var canvas = TestWorld.ScreenCanvas();
        var hint = SceneUi.Fill("Drag Hint", canvas.Transform);
        _drag = hint.GameObject.AddComponent<Tutorial_DragToMove>();
        _drag.hand = SceneUi.Rect("Hand", hint, new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        _drag.leftInfinityCenter = SceneUi.Rect("Left", hint, new Vector2(0.5f), new Vector2(-150f, 0f), Vector2.Zero);
        _drag.rightInfinityCenter = SceneUi.Rect("Right", hint, new Vector2(0.5f), new Vector2(150f, 0f), Vector2.Zero);
        _drag.moveTime = 2f;
        _device = DeviceHint.AttachTo(_drag)!;
        _drag.Play();
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheHandShowsForTheMouseKeyCapsForTheKeyboardAndAStickForAPad()
    {
        Assert.Equal((1f, false, false), Shown());

        // Tab switches to the key caps without ending the hint, as the cases of the other test
        // show.
        Tap(Key.Tab);
        Assert.Equal((0f, true, false), Shown());
        Assert.Equal(["←", "→"], Captions(_device.keys!));

        _world.Input.GamepadConnected(true);
        _world.Input.GamepadButtonDown(GamepadButton.North);
        _world.Step();
        Assert.Equal((0f, false, true), Shown());
        Assert.NotNull(_device.pad!.Transform.Find("Stick"));

        _world.MoveTo(new Vector2(100f, 100f));
        _world.MoveTo(new Vector2(300f, 400f));
        Assert.Equal((1f, false, false), Shown());
    }

    [Theory]
    [InlineData(Key.Left, false)]
    [InlineData(Key.D, false)]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Enter, true)] // presses the focused button; the hint stays for the run
    [InlineData(Key.Tab, true)]
    public void AKeyThatSteersOrTapsEndsTheHintAsATouchDoes(Key key, bool stillShown)
    {
        Tap(key);
        // Tap has already stepped one frame; the hint is read after a second.
        _world.Step();
        Assert.Equal(stillShown, _drag.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The hand is judged by its alpha, the keys and the pad by whether their objects are active.
    /// </summary>
    private (float Hand, bool Keys, bool Pad) Shown() => (_device.hand!.Alpha, _device.keys!.ActiveSelf, _device.pad!.ActiveSelf);

    /// <summary>
    /// Inactive labels are included, so the captions alone do not tell whether the group is
    /// showing.
    /// </summary>
    private static string[] Captions(GameObject group) =>
        group.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(label => label.Text).ToArray();

    /// <summary>
    /// Down and up both arrive before the same frame, so a press shorter than a frame has to be
    /// noticed.
    /// </summary>
    private void Tap(Key key)
    {
        _world.Input.KeyDown(key);
        _world.Input.KeyUp(key);
        _world.Step();
    }
}
