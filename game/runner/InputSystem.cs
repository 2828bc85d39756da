using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Turns the pointer events of one full-screen UI element into game events: a touch, a release,
/// a swipe with its direction, and a drag step. Without a main camera it stays silent.
/// </summary>
public sealed partial class InputSystem : MonoSingleton<InputSystem>, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Camera? mainCamera;
    public Vector3 startTouchPosition;
    public Vector3 endTouchPosition;

    public event Action? OnTouch;

    public event Action? OnRelease;

    public event Action<SwipeDirection>? OnSwipe;

    public event Action<Vector2>? OnDragAction;

    /// <summary>The cached main camera, fetched again when it was never found or has been destroyed.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera == null)
            {
                mainCamera = Camera.Main;
            }

            return mainCamera;
        }
    }

    public bool IsCameraIncluded => MainCamera != null;

    /// <summary>The pointer is held and its press began on this surface (no button or panel took it).</summary>
    public bool PressedOnSurface { get; private set; }

    protected override UpdatePhase UpdatePhase => UpdatePhase.Input;

    public void OnPointerDown(PointerEventData eventData)
    {
        PressedOnSurface = true;
        if (!IsCameraIncluded)
        {
            return;
        }

        OnTouch?.Invoke();
        GetSwipePoints(ref startTouchPosition);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        PressedOnSurface = false;
        if (!IsCameraIncluded)
        {
            return;
        }

        OnRelease?.Invoke();
        GetSwipePoints(ref endTouchPosition);
        Swipe();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsCameraIncluded)
        {
            OnDragAction?.Invoke(eventData.Delta);
        }
    }

    /// <summary>Stores the pointer's world point on the camera's near plane into <paramref name="point"/>.</summary>
    public void GetSwipePoints(ref Vector3 point)
    {
        // A subscriber may have removed the camera while handling the event just raised.
        var camera = MainCamera;
        if (camera == null)
        {
            return;
        }

        var screen = Input.PointerPosition;
        point = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, camera.NearClipPlane));
    }

    /// <summary>Classifies the gesture from the last press to the last release; a tap or an exact diagonal is no swipe.</summary>
    public void Swipe()
    {
        var d = endTouchPosition - startTouchPosition;
        var ax = MathF.Abs(d.X);
        var ay = MathF.Abs(d.Y);
        if (d.X > 0f && ax > ay)
        {
            OnSwipe?.Invoke(SwipeDirection.Right);
        }
        else if (d.X < 0f && ax > ay)
        {
            OnSwipe?.Invoke(SwipeDirection.Left);
        }
        else if (d.Y > 0f && ax < ay)
        {
            OnSwipe?.Invoke(SwipeDirection.Up);
        }
        else if (d.Y < 0f && ax < ay)
        {
            OnSwipe?.Invoke(SwipeDirection.Down);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        mainCamera = Camera.Main;
    }

    protected override void OnDisable() => PressedOnSurface = false;
}
