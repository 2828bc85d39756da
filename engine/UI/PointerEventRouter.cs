using System.Numerics;

namespace Shoal;

/// <summary>
/// Sends the frame's pointer press, drags and release to the element or collider that took the
/// press. A press goes to the topmost UI element under the pointer that takes it, else to the
/// nearest collider on the main camera's ray; the hit bubbles up to the first object with a pointer
/// handler, which then gets the drags and the release wherever the pointer goes. A release over
/// that object (or a child) is also a click. Keyboard input then goes to the focused input field.
/// </summary>
internal sealed class PointerEventRouter
{
    private const float DoubleClickSeconds = 0.5f;

    private readonly List<Canvas> _canvases = new();
    private readonly PointerEventData _data = new();
    private bool _pressActive;
    private bool _dragging;
    private GameObject? _receiver;
    private GameObject? _lastClicked;
    private float _lastClickTime = float.NegativeInfinity;
    private int _clickCount;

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
            Drag(position, delta);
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
        _dragging = false;
        var hit = FindHit(position, out var overUI, out var worldPoint);
        _receiver = hit is null ? null : FindReceiver(hit);

        _data.Position = position;
        _data.Delta = Vector2.Zero;
        _data.PressPosition = position;
        _data.PressedObject = _receiver;
        _data.HitObject = hit;
        _data.PressedOverUI = overUI;
        _data.PressWorldPosition = worldPoint;
        _data.IsDragging = false;
        _data.ClickCount = 0;

        var focused = FocusedField;
        if (focused is not null && (_receiver is null || !ReferenceEquals(_receiver, focused.Owner)))
        {
            FocusedField = null;
        }

        if (_receiver is not null)
        {
            Send(_receiver, PointerEventKind.Down);
        }
    }

    private void Drag(Vector2 position, Vector2 delta)
    {
        _data.Position = position;
        _data.Delta = delta;
        if (_receiver is null || _receiver == null)
        {
            return;
        }

        if (!_dragging)
        {
            _dragging = true;
            _data.IsDragging = true;
            Send(_receiver, PointerEventKind.BeginDrag);
        }

        Send(_receiver, PointerEventKind.Drag);
    }

    private void Release(Vector2 position, Vector2 delta)
    {
        if (delta != Vector2.Zero)
        {
            Drag(position, delta);
        }

        var receiver = _receiver;
        _pressActive = false;
        _receiver = null;
        _data.Position = position;
        _data.Delta = delta;
        if (receiver is null || receiver == null)
        {
            _dragging = false;
            return;
        }

        Send(receiver, PointerEventKind.Up);
        var hit = FindHit(position, out _, out _);
        _data.HitObject = hit;
        if (hit is not null && hit.Transform.IsChildOf(receiver.Transform))
        {
            var now = Time.UnscaledTime;
            _clickCount = ReferenceEquals(_lastClicked, receiver) && now - _lastClickTime <= DoubleClickSeconds ? _clickCount + 1 : 1;
            _lastClicked = receiver;
            _lastClickTime = now;
            _data.ClickCount = _clickCount;
            Send(receiver, PointerEventKind.Click);
        }

        if (_dragging)
        {
            _dragging = false;
            Send(receiver, PointerEventKind.EndDrag);
            _data.IsDragging = false;
        }
    }

    /// <summary>The UI element under the pointer that takes it, else the object of the nearest collider on the main camera's ray.</summary>
    private GameObject? FindHit(Vector2 position, out bool overUI, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        var graphic = UIHitTest.FindTopmost(SortedCanvases(), position);
        overUI = graphic is not null;
        if (graphic is not null)
        {
            return graphic.GameObject;
        }

        var camera = Camera.Main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(position), out var hit))
        {
            return null;
        }

        worldPoint = hit.Point;
        return hit.Collider.GameObject;
    }

    /// <summary>The hit object or its nearest parent with an enabled pointer handler.</summary>
    private static GameObject? FindReceiver(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject._components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerEventHandler && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private void Send(GameObject target, PointerEventKind kind)
    {
        var components = target._components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down when component is IPointerDownHandler handler:
                        handler.OnPointerDown(_data);
                        break;
                    case PointerEventKind.Up when component is IPointerUpHandler handler:
                        handler.OnPointerUp(_data);
                        break;
                    case PointerEventKind.Click when component is IPointerClickHandler handler:
                        handler.OnPointerClick(_data);
                        break;
                    case PointerEventKind.BeginDrag when component is IBeginDragHandler handler:
                        handler.OnBeginDrag(_data);
                        break;
                    case PointerEventKind.Drag when component is IDragHandler handler:
                        handler.OnDrag(_data);
                        break;
                    case PointerEventKind.EndDrag when component is IEndDragHandler handler:
                        handler.OnEndDrag(_data);
                        break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, target);
            }
        }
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
