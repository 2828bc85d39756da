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

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private readonly bool[] _keysReleased = new bool[KeyCount];
    private readonly char[] _typed = new char[64];
    private int _typedCount;
    private Vector2 _pointerPosition;
    private bool _pointerHeld;
    private bool _pointerPressed;
    private bool _pointerReleased;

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

    public void KeyDown(Key key)
    {
        if (!_keysHeld[(int)key])
        {
            _keysHeld[(int)key] = true;
            _keysPressed[(int)key] = true;
        }
    }

    public void KeyUp(Key key)
    {
        if (_keysHeld[(int)key])
        {
            _keysHeld[(int)key] = false;
            _keysReleased[(int)key] = true;
        }
    }

    /// <summary>A character typed into the focused text field.</summary>
    public void CharTyped(char character)
    {
        if (_typedCount < _typed.Length)
        {
            _typed[_typedCount++] = character;
        }
    }

    internal void LatchInto(InputState state)
    {
        state.Latch(_pointerPosition, _pointerHeld, _pointerPressed, _pointerReleased, _keysHeld, _keysPressed, _keysReleased, _typed.AsSpan(0, _typedCount));
        _pointerPressed = false;
        _pointerReleased = false;
        Array.Clear(_keysPressed);
        Array.Clear(_keysReleased);
        _typedCount = 0;
    }
}
