using System.Numerics;

namespace Shoal;

/// <summary>The input of the current frame, as latched at its start.</summary>
internal sealed class InputState
{
    private readonly bool[] _keysHeld = new bool[InputFeed.KeyCount];
    private readonly bool[] _keysPressed = new bool[InputFeed.KeyCount];
    private readonly bool[] _keysReleased = new bool[InputFeed.KeyCount];
    private readonly char[] _typed = new char[64];
    private int _typedCount;
    private bool _hasPosition;
    private int _pressesForSteps;
    private int _releasesForSteps;
    private int _tapsForSteps;
    private readonly bool[] _padHeld = new bool[InputFeed.PadButtonCount];
    private readonly bool[] _padPressed = new bool[InputFeed.PadButtonCount];
    private readonly bool[] _padReleased = new bool[InputFeed.PadButtonCount];

    // A pointer drifting by less than this is a hand resting on the mouse, not a switch to it.
    private const float PointerSwitchPixels = 3f;

    // The stick past this counts as using the pad; resting sticks drift below it.
    private const float StickSwitch = 0.5f;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>
    /// Pressed as the physics steps see it: a press no step has seen yet, from this frame or from
    /// earlier frames too short to run a step.
    /// </summary>
    public bool PointerPressedForSteps => _pressesForSteps > 0;

    public bool PointerReleasedForSteps => _releasesForSteps > 0;

    /// <summary>A tap this frame: the pointer, Space or the pad's south button went down.</summary>
    public bool TapPressed { get; private set; }

    public bool TapPressedForSteps => _tapsForSteps > 0;

    /// <summary>The key that taps and confirms besides Enter; the player may choose another.</summary>
    public Key TapKey { get; set; } = Key.Space;

    public bool GamepadConnected { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public InputDevice LastDevice { get; private set; }

    public bool PadHeld(GamepadButton button) => _padHeld[(int)button];

    public bool PadPressed(GamepadButton button) => _padPressed[(int)button];

    public bool PadReleased(GamepadButton button) => _padReleased[(int)button];

    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, _typedCount);

    public bool KeyHeld(Key key) => _keysHeld[(int)key];

    public bool KeyPressed(Key key) => _keysPressed[(int)key];

    public bool KeyReleased(Key key) => _keysReleased[(int)key];

    internal void Latch(Vector2 position, bool held, bool pressed, bool released, bool[] keysHeld, bool[] keysPressed, bool[] keysReleased, ReadOnlySpan<char> typed)
    {
        PointerDelta = _hasPosition ? position - PointerPosition : Vector2.Zero;
        PointerPosition = position;
        _hasPosition = true;
        PointerHeld = held;
        PointerPressed = pressed;
        PointerReleased = released;
        _pressesForSteps += pressed ? 1 : 0;
        _releasesForSteps += released ? 1 : 0;
        Array.Copy(keysHeld, _keysHeld, _keysHeld.Length);
        Array.Copy(keysPressed, _keysPressed, _keysPressed.Length);
        Array.Copy(keysReleased, _keysReleased, _keysReleased.Length);
        typed.CopyTo(_typed);
        _typedCount = typed.Length;
        if (pressed || PointerDelta.LengthSquared() > PointerSwitchPixels * PointerSwitchPixels)
        {
            LastDevice = InputDevice.Pointer;
        }

        if (Array.IndexOf(keysPressed, true) >= 0)
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    internal void LatchGamepad(bool connected, bool[] held, bool[] pressed, bool[] released, Vector2 leftStick)
    {
        GamepadConnected = connected;
        LeftStick = leftStick;
        Array.Copy(held, _padHeld, _padHeld.Length);
        Array.Copy(pressed, _padPressed, _padPressed.Length);
        Array.Copy(released, _padReleased, _padReleased.Length);
        if (Array.IndexOf(pressed, true) >= 0 || leftStick.LengthSquared() > StickSwitch * StickSwitch)
        {
            LastDevice = InputDevice.Gamepad;
        }

        TapPressed = PointerPressed || KeyPressed(TapKey) || PadPressed(GamepadButton.South);
        _tapsForSteps += TapPressed ? 1 : 0;
    }

    /// <summary>
    /// Called after each physics step: it has seen the oldest waiting press and release, so the next
    /// step sees the one after (two taps within one step reach two steps), and none is seen twice.
    /// </summary>
    internal void AfterPhysicsStep()
    {
        _pressesForSteps -= _pressesForSteps > 0 ? 1 : 0;
        _releasesForSteps -= _releasesForSteps > 0 ? 1 : 0;
        _tapsForSteps -= _tapsForSteps > 0 ? 1 : 0;
    }

    /// <summary>
    /// Called after the frame's physics steps. While game time stands still no step runs, so a tap
    /// then (on a pause menu, say) is dropped rather than played into the world when it resumes.
    /// </summary>
    internal void AfterPhysicsSteps(float gameDeltaTime)
    {
        if (gameDeltaTime <= 0f)
        {
            _pressesForSteps = 0;
            _releasesForSteps = 0;
            _tapsForSteps = 0;
        }
    }
}
