namespace Shoal;

/// <summary>
/// The colliders of the loaded scenes. Each fixed step, after the components' physics-step calls,
/// it feeds the physics-step streams and then reports trigger contacts; it also answers ray casts.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly SweepAndPrune _broadPhase = new();
    private readonly TriggerContacts _contacts = new();
    private bool _membershipChanged;
    private int _nextId;

    /// <summary>Colliders that are enabled on active objects, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    public PhysicsStepStreams StepStreams { get; } = new();

    /// <summary>One fixed step, after the components' physics-step calls.</summary>
    public void Step()
    {
        StepStreams.Emit();
        _contacts.BeginStep();
        _broadPhase.FindPairs(_colliders, _membershipChanged, _contacts);
        _membershipChanged = false;
        _contacts.Dispatch(this);
    }

    public void Add(Collider collider)
    {
        if (IsRegistered(collider))
        {
            return;
        }

        collider._world = this;
        collider._slot = _colliders.Count;

        // A fresh id on every registration, so a collider that left and came back starts new contacts.
        collider._id = ++_nextId;
        _colliders.Add(collider);
        _membershipChanged = true;
    }

    public void Remove(Collider collider)
    {
        if (!IsRegistered(collider))
        {
            return;
        }

        var last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[collider._slot] = moved;
        moved._slot = collider._slot;
        _colliders.RemoveAt(last);
        collider._world = null;
        collider._slot = -1;
        collider._id = 0;
        _membershipChanged = true;
    }

    public bool IsRegistered(Collider collider) =>
        ReferenceEquals(collider._world, this)
        && collider._slot >= 0
        && collider._slot < _colliders.Count
        && ReferenceEquals(_colliders[collider._slot], collider);

    /// <summary>Both colliders of the pair still take part, as the same registrations.</summary>
    public bool IsLive(in ContactPair pair) =>
        IsRegistered(pair.A) && pair.A._id == pair.IdA && IsRegistered(pair.B) && pair.B._id == pair.IdB;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (ray.Direction == System.Numerics.Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        var found = false;
        var nearest = maxDistance;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            collider.RefreshWorldShape();
            // On a tie the first one found is kept.
            if (RayIntersection.Test(ray, collider, out var distance, out var normal) && (distance < nearest || (!found && distance <= nearest)))
            {
                nearest = distance;
                hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Adds every hit within <paramref name="maxDistance"/> to <paramref name="results"/>, nearest first.</summary>
    public int RaycastAll(in Ray ray, List<RaycastHit> results, float maxDistance)
    {
        if (ray.Direction == System.Numerics.Vector3.Zero || !(maxDistance >= 0f))
        {
            return 0;
        }

        var start = results.Count;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            collider.RefreshWorldShape();
            if (RayIntersection.Test(ray, collider, out var distance, out var normal) && distance <= maxDistance)
            {
                results.Add(new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
            }
        }

        var added = results.Count - start;
        results.Sort(start, added, RaycastHitDistanceComparer.Instance);
        return added;
    }
}
