using System.Numerics;

namespace Shoal;

/// <summary>
/// Sends the frame's pointer press, drags and release in two channels that do not block each other.
/// UI: the press goes to the topmost UI element under the pointer that takes it. World: the same
/// press goes to the nearest collider on the main camera's ray, unless the UI element under the
/// pointer (or a UI object above it) shields the world. In each channel the hit bubbles up to the
/// first object with a pointer handler, which then gets the drags and the release wherever the
/// pointer goes; a release over that object (or a child) is also a click. Keyboard input then goes
/// to the focused input field.
/// </summary>
internal sealed class PointerEventRouter
{
    private readonly List<Canvas> _canvases = new();
    private readonly PointerChannel _ui = new(overUI: true);
    private readonly PointerChannel _world = new(overUI: false);
    private bool _pressActive;

    /// <summary>The input field that takes typed text, if any.</summary>
    internal InputField? FocusedField { get; set; }

    public void Route()
    {
        var pressed = Input.PointerPressed;
        var released = Input.PointerReleased;
        var held = Input.PointerHeld;
        var position = Input.PointerPosition;
        var delta = Input.PointerDelta;

        // When a press and a release both fell between two frames, the final held state tells their order.
        if (released && _pressActive)
        {
            Release(position, pressed ? Vector2.Zero : delta);
        }

        if (pressed)
        {
            Press(position);
            if (!held)
            {
                Release(position, Vector2.Zero);
            }
        }
        else if (held && _pressActive && delta != Vector2.Zero)
        {
            _ui.Drag(position, delta);
            _world.Drag(position, delta);
        }

        TypeIntoFocusedField();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Every enabled canvas by ascending sort order; equal orders keep the order they were enabled in.</summary>
    internal List<Canvas> SortedCanvases()
    {
        // Insertion sort: stable, allocation-free, and one pass when nothing changed.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }

        return _canvases;
    }

    private void Press(Vector2 position)
    {
        _pressActive = true;
        var graphic = UIHitTest.FindTopmost(SortedCanvases(), position);
        var worldPoint = Vector3.Zero;
        var worldHit = ShieldsWorld(graphic) ? null : FindCollider(position, out worldPoint);
        _ui.Press(position, graphic?.GameObject, Vector3.Zero);

        var focused = FocusedField;
        var uiReceiver = _ui.Receiver;
        if (focused is not null && (uiReceiver is null || !ReferenceEquals(uiReceiver, focused.Owner)))
        {
            FocusedField = null;
        }

        _world.Press(position, worldHit, worldPoint);
    }

    private void Release(Vector2 position, Vector2 delta)
    {
        _pressActive = false;
        if (delta != Vector2.Zero)
        {
            _ui.Drag(position, delta);
            _world.Drag(position, delta);
        }

        if (_ui.HasLiveReceiver)
        {
            _ui.Release(position, delta, UIHitTest.FindTopmost(SortedCanvases(), position)?.GameObject);
        }
        else
        {
            _ui.Release(position, delta, null);
        }

        if (_world.HasLiveReceiver)
        {
            var graphic = UIHitTest.FindTopmost(SortedCanvases(), position);
            _world.Release(position, delta, ShieldsWorld(graphic) ? null : FindCollider(position, out _));
        }
        else
        {
            _world.Release(position, delta, null);
        }
    }

    /// <summary>True when the element or a UI object above it keeps presses from the colliders.</summary>
    internal static bool ShieldsWorld(Graphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            var shield = t.GameObject.GetComponent<Graphic>();
            if (shield is not null && shield.ShieldsWorld && shield.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object of the nearest collider on the main camera's ray through the screen point.</summary>
    private static GameObject? FindCollider(Vector2 position, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        var camera = Camera.Main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(position), out var hit))
        {
            return null;
        }

        worldPoint = hit.Point;
        return hit.Collider.GameObject;
    }

    private void TypeIntoFocusedField()
    {
        var field = FocusedField;
        if (field is null)
        {
            return;
        }

        if (!field.IsInteractable())
        {
            FocusedField = null;
            return;
        }

        try
        {
            field.ApplyTyping(Input.TypedCharacters, Input.GetKeyDown(Key.Backspace), Input.GetKeyDown(Key.Enter));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, field.Owner);
        }
    }
}
