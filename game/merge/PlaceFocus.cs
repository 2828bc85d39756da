using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Makes a board place a stop of the keyboard's and the pad's focus. Pressing on a place with a
/// fish picks the fish up; while it is carried the focus moves only between places, taking the fish
/// along with the highlight on where it would land, and pressing again drops it there (a merge, a
/// move, or back home, as a finger's drop). Esc or the east button put it back.
/// </summary>
public sealed class PlaceFocus : FocusTarget
{
    // Half a tile's width in world units: the size of the focus ring over the place.
    private const float HalfTile = 2.5f;

    private Place? _place;

    protected override bool TryGetFocusRect(out Rect screenRect)
    {
        screenRect = default;
        var camera = Camera.Main;
        if (_place is null || camera is null)
        {
            return false;
        }

        var center = _place.Transform.Position;
        var middle = camera.WorldToScreenPoint(center);
        if (middle.Z <= 0f)
        {
            return false;
        }

        var side = camera.WorldToScreenPoint(center + (camera.Transform.Right * HalfTile));
        var half = MathF.Abs(side.X - middle.X);
        screenRect = new Rect(middle.X - half, middle.Y - (half * 0.7f), 2f * half, 1.4f * half);
        return half > 1f;
    }

    /// <summary>On the screen with nothing over it that keeps the pointer from the board (a popup, a panel).</summary>
    protected override bool CanFocus() =>
        MergeField.Instance is { } field && field.IsActiveAndEnabled && TryGetFocusRect(out var rect) && UIFocus.PointerReachesWorld(rect.Center)
        && (field.Carried is null || field.Carried.IsKeyCarried);

    protected override void Submit()
    {
        var field = MergeField.Instance;
        if (_place is null || field is null)
        {
            return;
        }

        if (field.Carried is { IsKeyCarried: true } carried)
        {
            carried.DropByKeys();
            return;
        }

        FishHere()?.PickUpByKeys();
    }

    protected override bool CanLeaveTo(FocusTarget next) =>
        next is PlaceFocus || MergeField.Instance?.Carried is not { IsKeyCarried: true };

    protected override void OnFocusEnter()
    {
        if (_place is not null && MergeField.Instance?.Carried is { IsKeyCarried: true } carried)
        {
            carried.CarryOver(_place);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _place = GetComponent<Place>();
    }

    private DragAndDrop? FishHere()
    {
        var transform = _place!.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).GameObject.GetComponent<DragAndDrop>() is { } fish)
            {
                return fish;
            }
        }

        return null;
    }
}
