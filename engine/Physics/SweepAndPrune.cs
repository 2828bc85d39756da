using System.Numerics;

namespace Shoal;

/// <summary>
/// Broad phase: colliders sorted by the low edge of their bounds along the axis they spread most
/// on (a track runs along z, a board spreads on x), swept once along it. Objects move little
/// between steps, so the insertion sort that keeps the order runs in about linear time.
/// </summary>
internal sealed class SweepAndPrune
{
    // Another axis must spread this much more before the sweep turns to it, so it does not flip each step.
    private const float AxisSwitchFactor = 1.5f;

    private BroadPhaseEntry[] _entries = Array.Empty<BroadPhaseEntry>();
    private int _count;
    private int _axis;

    /// <summary>Refreshes every shape and reports each overlapping pair that can make a trigger contact.</summary>
    public void FindPairs(List<Collider> colliders, bool membershipChanged, TriggerContacts contacts)
    {
        if (membershipChanged || _count != colliders.Count)
        {
            Rebuild(colliders);
        }

        Refresh();
        SortByLowEdge();
        var entries = _entries;
        for (var i = 0; i < _count; i++)
        {
            ref var a = ref entries[i];
            for (var j = i + 1; j < _count; j++)
            {
                ref var b = ref entries[j];
                if (b.Low > a.High)
                {
                    break;
                }

                if ((!a.IsTrigger && !b.IsTrigger)
                    || a.Min.X > b.Max.X || a.Max.X < b.Min.X
                    || a.Min.Y > b.Max.Y || a.Max.Y < b.Min.Y
                    || a.Min.Z > b.Max.Z || a.Max.Z < b.Min.Z
                    || ReferenceEquals(a.Owner, b.Owner))
                {
                    continue;
                }

                if (Overlap.Test(a.Collider, b.Collider))
                {
                    contacts.Add(a.Collider, b.Collider);
                }
            }
        }
    }

    private void Rebuild(List<Collider> colliders)
    {
        if (_entries.Length < colliders.Count)
        {
            _entries = new BroadPhaseEntry[Math.Max(colliders.Count, _entries.Length * 2)];
        }
        else
        {
            // Drops references to colliders that left.
            Array.Clear(_entries, colliders.Count, _count - Math.Min(_count, colliders.Count));
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            _entries[i].Collider = colliders[i];
        }

        _count = colliders.Count;
    }

    private void Refresh()
    {
        var sum = Vector3.Zero;
        var sumOfSquares = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            var collider = entry.Collider;
            collider.RefreshWorldShape();
            entry.Min = collider._worldMin;
            entry.Max = collider._worldMax;
            entry.IsTrigger = collider.IsTrigger;
            entry.Owner = collider.Owner;
            var center = (entry.Min + entry.Max) * 0.5f;
            sum += center;
            sumOfSquares += center * center;
        }

        if (_count > 1)
        {
            var mean = sum / _count;
            var spread = (sumOfSquares / _count) - (mean * mean);
            var best = spread.X >= spread.Y ? (spread.X >= spread.Z ? 0 : 2) : (spread.Y >= spread.Z ? 1 : 2);
            if (best != _axis && At(spread, best) > At(spread, _axis) * AxisSwitchFactor)
            {
                _axis = best;
            }
        }

        for (var i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            entry.Low = At(entry.Min, _axis);
            entry.High = At(entry.Max, _axis);
        }
    }

    private void SortByLowEdge()
    {
        for (var i = 1; i < _count; i++)
        {
            var item = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Low > item.Low)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = item;
        }
    }

    private static float At(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
