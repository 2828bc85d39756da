namespace Shoal;

/// <summary>
/// Trigger contacts by comparing this step's overlapping pairs with the last step's: a new pair is
/// a contact start, a vanished pair whose colliders both still take part is a contact end. All sets
/// and lists are kept and reused, so a step in steady state allocates nothing.
/// A handler hears nothing before its first-frame call. A pair that begins to overlap before then
/// still counts as overlapping; the handler's enter is held and delivered in the first step after
/// it has started, if the pair still overlaps then (and it never hears the exit of an enter it missed).
/// </summary>
internal sealed class TriggerContacts
{
    // Sized for the contacts of a busy moment of play, so that the first ones do not grow them then.
    private const int ExpectedPairs = 64;

    private readonly List<Component> _handlers = new(8);
    private readonly List<(ContactPair Pair, Component Handler, Collider Other)> _heldEnters = new(8);
    private HashSet<long> _currentKeys = new(ExpectedPairs, PairKeyComparer.Instance);
    private HashSet<long> _previousKeys = new(ExpectedPairs, PairKeyComparer.Instance);
    private List<ContactPair> _currentPairs = new(ExpectedPairs);
    private List<ContactPair> _previousPairs = new(ExpectedPairs);

    public void BeginStep()
    {
        // Last step's current pairs become this step's previous ones.
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        _currentKeys.Clear();
        _currentPairs.Clear();
    }

    public void Add(Collider a, Collider b)
    {
        var pair = new ContactPair(a, a._id, b, b._id);
        if (_currentKeys.Add(pair.Key))
        {
            _currentPairs.Add(pair);
        }
    }

    /// <summary>
    /// Calls the enter handlers of new pairs, then the exit handlers of pairs that moved apart, then
    /// the held enters of handlers that have started since.
    /// </summary>
    public void Dispatch(PhysicsWorld world)
    {
        for (var i = 0; i < _currentPairs.Count; i++)
        {
            var pair = _currentPairs[i];
            if (!_previousKeys.Contains(pair.Key))
            {
                Notify(world, pair, enter: true);
            }
        }

        for (var i = 0; i < _previousPairs.Count; i++)
        {
            var pair = _previousPairs[i];
            if (!_currentKeys.Contains(pair.Key))
            {
                Notify(world, pair, enter: false);
            }
        }

        if (_heldEnters.Count > 0)
        {
            DeliverHeldEnters(world);
        }
    }

    private void DeliverHeldEnters(PhysicsWorld world)
    {
        var count = _heldEnters.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var held = _heldEnters[i];
            if (held.Handler._destroyed || !_currentKeys.Contains(held.Pair.Key) || !world.IsLive(held.Pair))
            {
                continue;
            }

            if (!held.Handler._started)
            {
                _heldEnters[kept++] = held;
                continue;
            }

            // Switched off since, it misses the enter like any handler that is off when a contact starts.
            if (!held.Handler.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                ((ITriggerEnterHandler)held.Handler).OnTriggerEnter(held.Other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, held.Handler.Owner);
            }
        }

        _heldEnters.RemoveRange(kept, count - kept);
    }

    private bool IsHeld(in ContactPair pair, Component handler)
    {
        for (var i = 0; i < _heldEnters.Count; i++)
        {
            if (ReferenceEquals(_heldEnters[i].Handler, handler) && _heldEnters[i].Pair.Key == pair.Key)
            {
                return true;
            }
        }

        return false;
    }

    private void Notify(PhysicsWorld world, in ContactPair pair, bool enter)
    {
        NotifyObject(world, pair, pair.A, pair.B, enter);
        NotifyObject(world, pair, pair.B, pair.A, enter);
    }

    /// <summary>Tells every enabled handler on <paramref name="self"/>'s object, while the pair is still live.</summary>
    private void NotifyObject(PhysicsWorld world, in ContactPair pair, Collider self, Collider other, bool enter)
    {
        if (!world.IsLive(pair))
        {
            return;
        }

        var owner = self.Owner!;

        // Handlers may add or destroy components; walk a copy.
        _handlers.Clear();
        var components = owner._components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (enter ? component is ITriggerEnterHandler : component is ITriggerExitHandler)
            {
                _handlers.Add(component);
            }
        }

        for (var i = 0; i < _handlers.Count; i++)
        {
            var handler = _handlers[i];
            if (!world.IsLive(pair))
            {
                break;
            }

            if (!handler.IsActiveAndEnabled)
            {
                continue;
            }

            if (!handler._started || (!enter && _heldEnters.Count > 0 && IsHeld(pair, handler)))
            {
                if (enter)
                {
                    _heldEnters.Add((pair, handler, other));
                }

                continue;
            }

            try
            {
                if (enter)
                {
                    ((ITriggerEnterHandler)handler).OnTriggerEnter(other);
                }
                else
                {
                    ((ITriggerExitHandler)handler).OnTriggerExit(other);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }

        _handlers.Clear();
    }
}
