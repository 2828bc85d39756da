using System.Numerics;

namespace Shoal;

/// <summary>
/// Pointer and keyboard state of the current frame. The pointer is the finger (or the mouse's
/// left button); positions are screen pixels with the origin at the bottom-left corner, y up.
/// </summary>
public static class Input
{
    private static InputState State => Engine.Current.InputState;

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>
    /// The pointer went down during this frame. Inside a physics step it holds for the first step
    /// after the press, which may come frames later when frames are shorter than a step.
    /// </summary>
    public static bool PointerPressed => Time.InFixedStep ? State.PointerPressedForSteps : State.PointerPressed;

    public static bool PointerHeld => State.PointerHeld;

    /// <summary>
    /// A tap by any device: the pointer, the tap key or the pad's south button went down. Inside a physics
    /// step it holds for the first step after it, as for <see cref="PointerPressed"/>.
    /// </summary>
    public static bool TapPressed => Time.InFixedStep ? State.TapPressedForSteps : State.TapPressed;

    /// <summary>The key that taps like the pointer and confirms like Enter (Space unless the player chose another).</summary>
    public static Key TapKey
    {
        get => State.TapKey;
        set => State.TapKey = value;
    }

    /// <summary>The pointer went up during this frame (inside a physics step, as for <see cref="PointerPressed"/>).</summary>
    public static bool PointerReleased => Time.InFixedStep ? State.PointerReleasedForSteps : State.PointerReleased;

    /// <summary>Characters typed since the previous frame.</summary>
    public static ReadOnlySpan<char> TypedCharacters => State.Typed;

    public static bool GetKey(Key key) => State.KeyHeld(key);

    public static bool GetKeyDown(Key key) => State.KeyPressed(key);

    public static bool GetKeyUp(Key key) => State.KeyReleased(key);

    /// <summary>A gamepad is plugged in now; pads come and go while the game runs.</summary>
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>The left stick, each axis -1..1, x to the right and y up; zero inside the dead zone.</summary>
    public static Vector2 LeftStick => State.LeftStick;

    /// <summary>What the player touched last: the pointer, the keyboard or a gamepad.</summary>
    public static InputDevice LastDevice => State.LastDevice;

    public static bool GetButton(GamepadButton button) => State.PadHeld(button);

    public static bool GetButtonDown(GamepadButton button) => State.PadPressed(button);

    public static bool GetButtonUp(GamepadButton button) => State.PadReleased(button);
}
