using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Lets a finger pick up a board fish by its own collider, carry it in a plane facing the camera and
/// drop it: onto a fish of its level to merge, onto a free place to move, anywhere else to fly back.
/// The keyboard and a pad carry it the same way, from place to place (see <see cref="PlaceFocus"/>).
/// </summary>
public sealed class DragAndDrop : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float SettleSeconds = 0.2f;

    public float yVal;

    private Place? _place;
    private MergeFish? _mergeFish;
    private Vector3 _offset;
    private Plane _dragPlane;
    private Camera? _myMainCamera;
    private bool _carried;

    /// <summary>The place the fish belongs to (where it flies back to).</summary>
    public Place? HomePlace => _place;

    /// <summary>The place a drop would move or merge the fish onto now, or null when it would fly back.</summary>
    public Place? TargetPlace { get; private set; }

    /// <summary>Carried by the keyboard or a pad, not by a finger.</summary>
    public bool IsKeyCarried { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        var camera = MainCamera();
        if (camera is null || !BeginCarry())
        {
            return;
        }

        var forward = camera.Transform.Forward;
        var normal = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        _dragPlane = new Plane(normal, -Vector3.Dot(normal, Transform.Position));
        _offset = Transform.Position - PointerPoint(camera, eventData.Position);
        TargetPlace = FindTarget();
    }

    public void OnDrag(PointerEventData eventData)
    {
        var camera = MainCamera();
        if (!_carried || IsKeyCarried || camera is null)
        {
            return;
        }

        var point = PointerPoint(camera, eventData.Position);
        Transform.Position = new Vector3(point.X + _offset.X, yVal + _offset.Y, point.Z + _offset.Z);
        TargetPlace = FindTarget();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsKeyCarried)
        {
            EndCarry();
        }
    }

    /// <summary>Lifts the fish off its place for the keyboard or a pad; false when something else is carried.</summary>
    public bool PickUpByKeys()
    {
        if (!BeginCarry())
        {
            return false;
        }

        IsKeyCarried = true;
        CarryOver(_place!);
        return true;
    }

    /// <summary>Holds the key-carried fish over a place, where a drop would land it.</summary>
    public void CarryOver(Place place)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (!IsKeyCarried)
        {
            return;
        }

        var spot = place.Transform.Position;
        Transform.Position = new Vector3(spot.X, MathF.Max(yVal, spot.Y + (2f * Place.FishSpot.Y)), spot.Z);
        TargetPlace = FindTarget();
    }

    /// <summary>Drops the key-carried fish where it is held: a merge, a move, or back home.</summary>
    public void DropByKeys()
    {
        if (IsKeyCarried)
        {
            EndCarry();
        }
    }

    /// <summary>Puts a key-carried fish back on its own place, as a drop onto nothing does.</summary>
    public void CancelCarry()
    {
        if (!IsKeyCarried)
        {
            return;
        }

        EndCarry(putBack: true);
    }

    private bool BeginCarry()
    {
        var field = MergeField.Instance;
        if (_place is null || _carried || (field is not null && field.Carried is not null && field.Carried != this))
        {
            return false;
        }

        _carried = true;
        if (field is not null)
        {
            field.Carried = this;
        }

        _place.empty = true;

        // The rays down from the fish start inside its own body; it must not find itself.
        SetOwnColliders(false);
        return true;
    }

    /// <summary>Ends a carry with a drop where the fish is, or (<paramref name="putBack"/>) back on its own place.</summary>
    private void EndCarry(bool putBack = false)
    {
        if (!_carried)
        {
            return;
        }

        IsKeyCarried = false;
        _carried = false;
        TargetPlace = null;
        ReleaseField();
        if (putBack)
        {
            SetPlace();
        }
        else
        {
            Drop();
        }

        SetOwnColliders(true);
    }

    private void ReleaseField()
    {
        var field = MergeField.Instance;
        if (field is not null && field.Carried == this)
        {
            field.Carried = null;
        }
    }

    public void SetPlace()
    {
        if (_place is null)
        {
            return;
        }

        Transform.SetParent(_place.Transform);
        _place.empty = false;
        var fish = GetComponent<MergeFish>();
        if (fish is not null)
        {
            fish.place = _place;
        }

        Transform.LocalMove(Place.FishSpot, SettleSeconds);
    }

    public void Merge(Place place, int lv) => MergeField.Instance?.Merge(place, lv);

    protected override void Start()
    {
        _place = Transform.Parent?.GameObject.GetComponent<Place>();
        _myMainCamera = Camera.Main;
    }

    /// <summary>A board hidden or a fish removed while carried puts the fish back, so no place stays marked free.</summary>
    protected override void OnDisable()
    {
        if (!_carried)
        {
            return;
        }

        _carried = false;
        IsKeyCarried = false;
        TargetPlace = null;
        ReleaseField();
        SetOwnColliders(true);
        if (_place is not null)
        {
            Transform.SetParent(_place.Transform);
            Transform.LocalPosition = Place.FishSpot;
            _place.empty = false;
        }
    }

    private void Drop()
    {
        var under = FirstHitBelow();
        if (under is null)
        {
            SetPlace();
            return;
        }

        var mine = GetComponent<MergeFish>();
        if (under.GetComponent<MergeFish>() is { } other)
        {
            _mergeFish = other;
            if (mine is not null && other.level != MergeFish.TopLevel && other.level == mine.level && other.place is not null)
            {
                var target = other.place;
                var lv = other.level + 1;
                other.level = lv;
                target.empty = true;
                if (_place is not null)
                {
                    _place.empty = true;
                }

                // Off the board before the merge writes it, so the save holds the new fish without the two.
                MergeField.Instance?.Remove(other);
                MergeField.Instance?.Remove(mine);
                Merge(target, lv);
                Destroy(other.GameObject);
                Destroy(GameObject);
            }
            else
            {
                SetPlace();
            }

            return;
        }

        if (under.GetComponent<Place>() is { empty: true } free)
        {
            _place = free;
            Transform.SetParent(free.Transform);
            Transform.LocalMove(Place.FishSpot, SettleSeconds);
            free.empty = false;
            if (mine is not null)
            {
                mine.place = free;
            }

            return;
        }

        SetPlace();
    }

    /// <summary>What the drop would land on now: the fish's place when the fish under it merges, or a free place.</summary>
    private Place? FindTarget()
    {
        var under = FirstHitBelow();
        if (under is null)
        {
            return null;
        }

        if (under.GetComponent<MergeFish>() is { } other)
        {
            var mine = GetComponent<MergeFish>();
            return mine is not null && other.level != MergeFish.TopLevel && other.level == mine.level ? other.place : null;
        }

        return under.GetComponent<Place>() is { empty: true } free ? free : null;
    }

    /// <summary>The first object under the fish along its own down direction (its own colliders are off while it is carried).</summary>
    private GameObject? FirstHitBelow() =>
        Physics.Raycast(new Ray(Transform.Position, -Transform.Up), out var hit) ? hit.Collider.GameObject : null;

    private void SetOwnColliders(bool on)
    {
        var collider = GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = on;
        }
    }

    private Vector3 PointerPoint(Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var n = _dragPlane.Normal;
        var along = Vector3.Dot(ray.Direction, n);
        var d = along == 0f ? 0f : -(Vector3.Dot(ray.Origin, n) + _dragPlane.D) / along;
        return ray.Origin + (ray.Direction * d);
    }

    private Camera? MainCamera()
    {
        if (_myMainCamera is null || _myMainCamera == null)
        {
            _myMainCamera = Camera.Main;
        }

        return _myMainCamera;
    }
}
