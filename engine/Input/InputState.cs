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
    private bool _pressedUnseenByStep;
    private bool _releasedUnseenByStep;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Pressed as the physics steps see it: this frame, or the previous frame if it had no step.</summary>
    public bool PointerPressedForSteps { get; private set; }

    public bool PointerReleasedForSteps { get; private set; }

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
        PointerPressedForSteps = pressed || _pressedUnseenByStep;
        PointerReleasedForSteps = released || _releasedUnseenByStep;
        _pressedUnseenByStep = false;
        _releasedUnseenByStep = false;
        Array.Copy(keysHeld, _keysHeld, _keysHeld.Length);
        Array.Copy(keysPressed, _keysPressed, _keysPressed.Length);
        Array.Copy(keysReleased, _keysReleased, _keysReleased.Length);
        typed.CopyTo(_typed);
        _typedCount = typed.Length;
    }

    /// <summary>
    /// Called after the frame's physics steps. A frame shorter than a step runs none, so a tap in it
    /// is handed to the next frame's steps instead of being missed; it is carried one frame only.
    /// </summary>
    internal void AfterPhysicsSteps(int steps)
    {
        _pressedUnseenByStep = steps == 0 && PointerPressed;
        _releasedUnseenByStep = steps == 0 && PointerReleased;
    }
}
