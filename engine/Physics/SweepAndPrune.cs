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

    private Collider[] _sorted = Array.Empty<Collider>();
    private float[] _low = Array.Empty<float>();
    private int _count;
    private int _axis;

    /// <summary>Refreshes every shape and reports each overlapping pair that can make a trigger contact.</summary>
    public void FindPairs(List<Collider> colliders, bool membershipChanged, TriggerContacts contacts)
    {
        if (membershipChanged || _count != colliders.Count)
        {
            Rebuild(colliders);
        }

        for (var i = 0; i < _count; i++)
        {
            _sorted[i].RefreshWorldShape();
        }

        ChooseAxis();
        for (var i = 0; i < _count; i++)
        {
            _low[i] = At(_sorted[i]._worldMin, _axis);
        }

        SortByLowEdge();
        for (var i = 0; i < _count; i++)
        {
            var a = _sorted[i];
            var high = At(a._worldMax, _axis);
            var minA = a._worldMin;
            var maxA = a._worldMax;
            for (var j = i + 1; j < _count && _low[j] <= high; j++)
            {
                var b = _sorted[j];
                if ((!a.IsTrigger && !b.IsTrigger) || ReferenceEquals(a.Owner, b.Owner))
                {
                    continue;
                }

                var minB = b._worldMin;
                var maxB = b._worldMax;
                if (minA.X > maxB.X || maxA.X < minB.X || minA.Y > maxB.Y || maxA.Y < minB.Y || minA.Z > maxB.Z || maxA.Z < minB.Z)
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

    private void Rebuild(List<Collider> colliders)
    {
        if (_sorted.Length < colliders.Count)
        {
            var capacity = Math.Max(colliders.Count, _sorted.Length * 2);
            _sorted = new Collider[capacity];
            _low = new float[capacity];
        }
        else
        {
            // Drops references to colliders that left.
            Array.Clear(_sorted, colliders.Count, _count - Math.Min(_count, colliders.Count));
        }

        colliders.CopyTo(_sorted);
        _count = colliders.Count;
    }

    private void ChooseAxis()
    {
        if (_count < 2)
        {
            return;
        }

        var sum = Vector3.Zero;
        var sumOfSquares = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            var center = (_sorted[i]._worldMin + _sorted[i]._worldMax) * 0.5f;
            sum += center;
            sumOfSquares += center * center;
        }

        var spread = (sumOfSquares / _count) - ((sum / _count) * (sum / _count));
        var best = spread.X >= spread.Y ? (spread.X >= spread.Z ? 0 : 2) : (spread.Y >= spread.Z ? 1 : 2);
        if (best != _axis && At(spread, best) > At(spread, _axis) * AxisSwitchFactor)
        {
            _axis = best;
        }
    }

    private void SortByLowEdge()
    {
        for (var i = 1; i < _count; i++)
        {
            var item = _sorted[i];
            var key = _low[i];
            var j = i - 1;
            while (j >= 0 && _low[j] > key)
            {
                _sorted[j + 1] = _sorted[j];
                _low[j + 1] = _low[j];
                j--;
            }

            _sorted[j + 1] = item;
            _low[j + 1] = key;
        }
    }

    private static float At(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
