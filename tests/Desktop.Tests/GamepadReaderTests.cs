/*
 * Drives the engine's gamepad input from pads that exist only in the test. ScriptedGamepads holds
 * the state of each slot, GamepadReader picks a pad and passes its state on, and the assertions
 * read the result from the engine's Input. A change to a pad is seen only at the next call of
 * Frame, which feeds the reader and then steps the world.
 */
using System.Numerics;
using ReefRush.Testing;
using Shoal;

namespace ReefRush.Desktop.Tests;

/// <summary>Pads through the host's reader into the engine's input, plugged in and out while frames run.</summary>
public sealed class GamepadReaderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly ScriptedGamepads _pads = new();
    private readonly GamepadReader _reader;

    public GamepadReaderTests()
    {
        Log.WriteToConsole = false;
        _reader = new GamepadReader(_pads);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APadPluggedInLaterIsReadAndOneUnpluggedMidPressLetsGo()
    {
        Frame();
        Assert.False(Input.GamepadConnected);

        _pads.PlugIn(2);
        _pads.Hold(2, GamepadButton.South);
        // The pad arrives with the button already held, and that still counts as a fresh press in
        // this frame.
        Frame();
        Assert.True(Input.GamepadConnected);
        Assert.True(Input.GetButtonDown(GamepadButton.South));
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
        Frame();
        Assert.True(Input.GetButton(GamepadButton.South));
        Assert.False(Input.GetButtonDown(GamepadButton.South));

        _pads.Unplug(2);
        // The pad goes away without ever releasing South, so the release has to come from the loss
        // of the pad. Otherwise the button would stay down.
        Frame();
        Assert.False(Input.GamepadConnected);
        Assert.True(Input.GetButtonUp(GamepadButton.South));
        Assert.False(Input.GetButton(GamepadButton.South));

        // Another slot: the first pad there is taken.
        _pads.PlugIn(0);
        _pads.PlugIn(3);
        _pads.Hold(0, GamepadButton.Start);
        // Slots 0 and 3 fill in the same frame, and the reader takes the lower one.
        Frame();
        Assert.Equal(0, _reader.Pad);
        Assert.True(Input.GetButtonDown(GamepadButton.Start));
    }

    [Fact]
    public void ThePadInUseStaysWhileAnotherIsPluggedIn()
    {
        _pads.PlugIn(1);
        Frame();
        _pads.PlugIn(0);
        _pads.Hold(0, GamepadButton.East);
        // Pad 0 has the lower slot, but pad 1 is already in use and still connected, so the press
        // on pad 0 is not passed on.
        Frame();
        Assert.Equal(1, _reader.Pad);
        Assert.False(Input.GetButton(GamepadButton.East));
    }

    /// <summary>
    /// The cases fit a dead zone of 0.2 on the stick's length, with the rest stretched to the full
    /// range: 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5. A tilt of (1, 1) is longer than 1 and is cut
    /// to length 1, which leaves 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)] // a resting stick's drift
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)] // rescaled past the dead zone
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)] // a corner stays within the circle
    public void TheStickHasARoundDeadZoneAndStillReachesFullTilt(float x, float y, float expectedX, float expectedY)
    {
        _pads.PlugIn(0);
        _pads.Tilt(0, new Vector2(x, y));
        Frame();
        Assert.Equal(expectedX, Input.LeftStick.X, 3);
        Assert.Equal(expectedY, Input.LeftStick.Y, 3);
    }

    [Fact]
    public void APadsDPadMovesTheFocusAndItsSouthButtonClicks()
    {
        var clicks = new List<string>();
        var canvas = TestWorld.ScreenCanvas();
        var play = UIBlocks.ButtonAt("play", canvas.Transform, 340, 900, 400, 200, clicks);
        // The focus starts on the play button, so down leads to shop and up leads back, which
        // gives the order of clicks expected below.
        play.FocusFirst = true;
        UIBlocks.ButtonAt("shop", canvas.Transform, 340, 500, 400, 200, clicks);
        _pads.PlugIn(0);
        Frame();

        Press(GamepadButton.DPadDown);
        Press(GamepadButton.South);
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.South);
        Assert.Equal(new[] { "shop", "play" }, clicks);
    }

    [Fact]
    public void VibrationsRunThePadsMotorsOnlyWhileAPadIsThere()
    {
        Haptics.Vibrate();
        // No pad is there, so nothing rumbles. The single rumble at the end shows that this
        // vibration is not played late once a pad arrives.
        _reader.Vibrate(Haptics.VibrationCount);
        Assert.Empty(_pads.Rumbles);

        _pads.PlugIn(1);
        Frame();
        Haptics.Vibrate();
        _reader.Vibrate(Haptics.VibrationCount);
        // The count is the same as in the call before, so this one must not start the motors
        // again.
        _reader.Vibrate(Haptics.VibrationCount);
        Assert.Single(_pads.Rumbles);
        Assert.Equal(1, _pads.Rumbles[0].Pad);
    }

    /// <summary>
    /// Takes two frames, one with the button down and one with it up. Without the second, a later
    /// press of the same button would be a continued hold and not a new press. Only slot 0 is used,
    /// so the pad must be plugged in there.
    /// </summary>
    private void Press(GamepadButton button)
    {
        _pads.Hold(0, button);
        Frame();
        _pads.Hold(0, button, down: false);
        Frame();
    }

    /// <summary>
    /// The feed comes before the step, so that the step already works with this frame's pad state.
    /// </summary>
    private void Frame()
    {
        _reader.Feed(_world.Input);
        _world.Step();
    }
}
