/*
 * Turns raw presses, moves and releases into handler calls on one game object. Press walks up from
 * the hit object to pick a receiver, Drag and Release then send to that receiver, and Send
 * delivers each event to its enabled components. The caller must call Press before the Drag and
 * Release that belong to it, since Release drops the receiver. One event data instance is refilled
 * before each send, while the click history outlives the press so that quick clicks can add up.
 */
using System.Numerics;

namespace Shoal;

/// <summary>
/// One of the router's two receivers of the pointer: the UI element or the collider object that took
/// the press. It keeps that receiver through the drags and the release and counts its clicks.
/// </summary>
internal sealed class PointerChannel
{
    /// <summary>
    /// Measured from the previous click, not the first of the series: clicks on one object at 0,
    /// 0.4 and 0.8 seconds count 1, 2 and 3.
    /// </summary>
    private const float DoubleClickSeconds = 0.5f;

    private readonly PointerEventData _data = new();
    private bool _dragging;
    private GameObject? _receiver;
    private GameObject? _lastClicked;
    private float _lastClickTime = float.NegativeInfinity;
    private int _clickCount;

    public PointerChannel(bool overUI) => _data.PressedOverUI = overUI;

    public GameObject? Receiver => _receiver;

    /// <summary>
    /// The pattern test looks at the reference alone, while != goes through any operator GameObject
    /// defines, so a stored receiver can still count as not live.
    /// </summary>
    public bool HasLiveReceiver => _receiver is not null && _receiver != null;

    /// <summary>
    /// Fills in the data before Down is sent, because handlers read the shared instance. A null hit
    /// leaves no receiver, so later drags send nothing. ClickCount stays 0 through Down and Up
    /// until a click sets it.
    /// </summary>
    public void Press(Vector2 position, GameObject? hit, Vector3 worldPoint)
    {
        _dragging = false;
        _receiver = hit is null ? null : FindReceiver(hit);
        _data.Position = position;
        _data.Delta = Vector2.Zero;
        _data.PressPosition = position;
        _data.PressedObject = _receiver;
        _data.HitObject = hit;
        _data.PressWorldPosition = worldPoint;
        _data.IsDragging = false;
        _data.ClickCount = 0;
        if (_receiver is not null)
        {
            Send(_receiver, PointerEventKind.Down);
        }
    }

    public void Drag(Vector2 position, Vector2 delta)
    {
        _data.Position = position;
        _data.Delta = delta;
        if (!HasLiveReceiver)
        {
            return;
        }

        // BeginDrag waits for the first movement after the press, and that same movement is then
        // sent as a Drag too.
        if (!_dragging)
        {
            _dragging = true;
            _data.IsDragging = true;
            Send(_receiver!, PointerEventKind.BeginDrag);
        }

        Send(_receiver!, PointerEventKind.Drag);
    }

    /// <summary>Sends the release; <paramref name="releaseHit"/> is what lies under the pointer now, for the click.</summary>
    public void Release(Vector2 position, Vector2 delta, GameObject? releaseHit)
    {
        var receiver = _receiver;
        // Cleared before any handler runs, so Receiver is already null during Up, Click and
        // EndDrag.
        _receiver = null;
        _data.Position = position;
        _data.Delta = delta;
        if (receiver is null || receiver == null)
        {
            _dragging = false;
            return;
        }

        Send(receiver, PointerEventKind.Up);
        _data.HitObject = releaseHit;
        // The order is Up, Click, EndDrag. IsDragging stays true until EndDrag has been sent, so a
        // click handler can tell that the press also dragged.
        if (releaseHit is not null && releaseHit.Transform.IsChildOf(receiver.Transform))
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

    /// <summary>The hit object or its nearest parent with an enabled pointer handler.</summary>
    private static GameObject? FindReceiver(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject._components;
            for (var i = 0; i < components.Count; i++)
            {
                // Any enabled pointer handler ends the climb, whichever events it handles; events
                // it lacks don't pass on to a parent.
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
            // Checked just before each delivery, so a component disabled by an earlier handler is
            // skipped.
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per component: a throwing handler is logged, the remaining components still
            // get the event, and Release can finish resetting its state.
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
}
