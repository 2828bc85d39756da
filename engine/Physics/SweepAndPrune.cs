namespace Shoal;

/// <summary>
/// Broad phase: colliders sorted by the left edge of their bounds, swept once along x. Objects move
/// little between steps, so the insertion sort that keeps the order runs in about linear time.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Collider> _sorted = new();

    /// <summary>Refreshes every shape and reports each overlapping pair that can make a trigger contact.</summary>
    public void FindPairs(List<Collider> colliders, bool membershipChanged, TriggerContacts contacts)
    {
        if (membershipChanged || _sorted.Count != colliders.Count)
        {
            _sorted.Clear();
            _sorted.AddRange(colliders);
        }

        for (var i = 0; i < _sorted.Count; i++)
        {
            _sorted[i].RefreshWorldShape();
        }

        SortByMinX();
        var count = _sorted.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _sorted[i];
            var boundsA = a._worldBounds;
            var maxX = boundsA.Max.X;
            for (var j = i + 1; j < count; j++)
            {
                var b = _sorted[j];
                var boundsB = b._worldBounds;
                if (boundsB.Min.X > maxX)
                {
                    break;
                }

                if ((!a.IsTrigger && !b.IsTrigger) || ReferenceEquals(a.Owner, b.Owner) || !boundsA.Intersects(boundsB))
                {
                    continue;
                }

                if (Overlap.Test(a, b))
                {
                    contacts.Add(a, b);
                }
            }
        }
    }

    public void Clear() => _sorted.Clear();

    private void SortByMinX()
    {
        for (var i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            var key = item._worldBounds.Min.X;
            var j = i - 1;
            while (j >= 0 && _sorted[j]._worldBounds.Min.X > key)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }

            _sorted[j + 1] = item;
        }
    }
}
