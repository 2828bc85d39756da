using System.Numerics;

namespace Shoal;

/// <summary>
/// Where the host (or a test script) reports input as it happens between frames. The engine
/// latches it into <see cref="Input"/> at the start of each frame, so a press and release that both
/// happen between two frames still count as one press and one release.
/// </summary>
public sealed class InputFeed
{
    internal const int KeyCount = (int)Key.F12 + 1;
    internal const int PadButtonCount = (int)GamepadButton.Start + 1;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly char[] _typed = new char[64];
    private int _typedCount;
    private Vector2 _pointerPosition;
    private bool _pointerHeld;
    private bool _pointerPressed;
    private bool _pointerReleased;
    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly bool[] _padPressed = new bool[PadButtonCount];
    private readonly bool[] _padReleased = new bool[PadButtonCount];
    private Vector2 _leftStick;
    private bool _padConnected;

    /// <summary>Pointer in screen pixels, origin at the bottom-left corner, y up.</summary>
    public void PointerMoved(Vector2 position) => _pointerPosition = position;

    public void PointerDown(Vector2 position)
    {
        _pointerPosition = position;
        if (!_pointerHeld)
        {
            _pointerHeld = true;
            _pointerPressed = true;
        }
    }

    public void PointerUp(Vector2 position)
    {
        _pointerPosition = position;
        if (_pointerHeld)
        {
            _pointerHeld = false;
            _pointerReleased = true;
        }
    }

    public void KeyDown(Key key) => Change(_keysHeld, _keysPressed, (int)key, down: true);

    public void KeyUp(Key key) => Change(_keysHeld, _keysReleased, (int)key, down: false);

    /// <summary>A gamepad is there or has gone; a pad that goes lets go of everything it held.</summary>
    public void GamepadConnected(bool connected)
    {
        _padConnected = connected;
        if (!connected)
        {
            for (var i = 0; i < PadButtonCount; i++)
            {
                GamepadButtonUp((GamepadButton)i);
            }

            _leftStick = Vector2.Zero;
        }
    }

    public void GamepadButtonDown(GamepadButton button) => Change(_padHeld, _padPressed, (int)button, down: true);

    public void GamepadButtonUp(GamepadButton button) => Change(_padHeld, _padReleased, (int)button, down: false);

    /// <summary>The left stick, each axis -1..1 with x to the right and y up, after the host's dead zone.</summary>
    public void GamepadStick(Vector2 left) => _leftStick = Vector2.Clamp(left, -Vector2.One, Vector2.One);

    /// <summary>A character typed into the focused text field.</summary>
    public void CharTyped(char character)
    {
        if (_typedCount < _typed.Length)
        {
            _typed[_typedCount++] = character;
        }
    }

    /// <summary>A key or button going down or up: an edge only when it was the other way before.</summary>
    private static void Change(bool[] held, bool[] edges, int index, bool down)
    {
        if (held[index] != down)
        {
            held[index] = down;
            edges[index] = true;
        }
    }

    internal void LatchInto(InputState state)
    {
        state.Latch(_pointerPosition, _pointerHeld, _pointerPressed, _pointerReleased, _keysHeld, _keysPressed, _keysReleased, _typed.AsSpan(0, _typedCount));
        state.LatchGamepad(_padConnected, _padHeld, _padPressed, _padReleased, _leftStick);
        Array.Clear(_padPressed);
        Array.Clear(_padReleased);
        _pointerPressed = false;
        _pointerReleased = false;
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        _typedCount = 0;
    }
}
