using System.Numerics;

namespace Shoal;

/// <summary>
/// Reads the frame's focus moves from the arrows, Tab, the D-pad and the left stick, and the press
/// from Enter, Space and the pad's south button. A held direction repeats after a short wait, by
/// real time so it works in a paused game too.
/// </summary>
internal sealed class NavigationInput
{
    private const float RepeatDelaySeconds = 0.45f;
    private const float RepeatSeconds = 0.12f;

    // The stick must pass the first to move and fall under the second before it moves again.
    private const float StickPress = 0.55f;
    private const float StickRelease = 0.35f;

    private Vector2 _held;
    private float _heldSeconds;
    private float _nextRepeat;
    private bool _stickArmed = true;

    /// <summary>The direction to move in this frame (screen y up), or zero.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>+1 for Tab, -1 for Shift+Tab, else 0.</summary>
    public int Step { get; private set; }

    public bool Submit { get; private set; }

    public bool Any => Move != Vector2.Zero || Step != 0 || Submit;

    public void Read()
    {
        Step = Input.GetKeyDown(Key.Tab) ? (Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1) : 0;
        Submit = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Input.TapKey) || Input.GetButtonDown(GamepadButton.South);
        var pressed = PressedDirection();
        var held = HeldDirection();
        if (pressed != Vector2.Zero)
        {
            Move = pressed;
            StartHolding(pressed);
            return;
        }

        Move = Vector2.Zero;
        if (held == Vector2.Zero || held != _held)
        {
            _held = held;
            _heldSeconds = 0f;
            _nextRepeat = RepeatDelaySeconds;
            return;
        }

        _heldSeconds += Time.UnscaledDeltaTime;
        if (_heldSeconds >= _nextRepeat)
        {
            _nextRepeat += RepeatSeconds;
            Move = held;
        }
    }

    private void StartHolding(Vector2 direction)
    {
        _held = direction;
        _heldSeconds = 0f;
        _nextRepeat = RepeatDelaySeconds;
    }

    private Vector2 PressedDirection()
    {
        var arrow = Arrow(pressed: true);
        if (arrow != Vector2.Zero)
        {
            return arrow;
        }

        var stick = StickDirection();
        if (stick == Vector2.Zero)
        {
            _stickArmed = _stickArmed || Input.LeftStick.Length() < StickRelease;
            return Vector2.Zero;
        }

        if (!_stickArmed)
        {
            return Vector2.Zero;
        }

        _stickArmed = false;
        return stick;
    }

    private static Vector2 HeldDirection()
    {
        var arrow = Arrow(pressed: false);
        return arrow != Vector2.Zero ? arrow : StickDirection();
    }

    /// <summary>The arrow key or D-pad direction pressed this frame (or, with <paramref name="pressed"/> false, held).</summary>
    private static Vector2 Arrow(bool pressed)
    {
        if (Pushed(Key.Up, GamepadButton.DPadUp, pressed))
        {
            return Vector2.UnitY;
        }

        if (Pushed(Key.Down, GamepadButton.DPadDown, pressed))
        {
            return -Vector2.UnitY;
        }

        if (Pushed(Key.Left, GamepadButton.DPadLeft, pressed))
        {
            return -Vector2.UnitX;
        }

        return Pushed(Key.Right, GamepadButton.DPadRight, pressed) ? Vector2.UnitX : Vector2.Zero;
    }

    private static bool Pushed(Key key, GamepadButton button, bool pressed) =>
        pressed ? Input.GetKeyDown(key) || Input.GetButtonDown(button) : Input.GetKey(key) || Input.GetButton(button);

    /// <summary>The stick's main axis as a direction once it is pushed far enough.</summary>
    private static Vector2 StickDirection()
    {
        var stick = Input.LeftStick;
        if (stick.Length() < StickPress)
        {
            return Vector2.Zero;
        }

        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? new Vector2(MathF.Sign(stick.X), 0f)
            : new Vector2(0f, MathF.Sign(stick.Y));
    }
}
