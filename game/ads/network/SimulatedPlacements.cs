/*
 * Runs the load and show cycle for one kind of ad, while subclasses map each outcome to their
 * listener's callbacks. A placement goes from absent to loading to loaded, and back to absent when
 * its load fails or its ad is used. Outcomes are queued on the network's Deliveries, so listeners
 * hear them from Tick and not from inside Load or Show. The network's Showing flag spans both
 * kinds, so an ad of one kind also blocks the other.
 */
namespace ReefRush;

/// <summary>What the simulated network keeps for one kind of ad: its listeners and which placements are loading or loaded.</summary>
internal abstract class SimulatedPlacements<TListener> : IAdKind<TListener>
    where TListener : class
{
    private static readonly AdError NoFill = new("3001", "No fill: the network has no ad for this placement.");

    private readonly List<TListener> _listeners = new();
    private readonly HashSet<string> _loading = new();
    private readonly HashSet<string> _loaded = new();

    protected SimulatedPlacements(SimulatedAdNetwork network) => Network = network;

    protected SimulatedAdNetwork Network { get; }

    public void Subscribe(TListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void Unsubscribe(TListener listener) => _listeners.Remove(listener);

    public void Load(string placementId, IReadOnlyDictionary<string, string> extra)
    {
        if (_loaded.Contains(placementId))
        {
            // A loaded ad is announced again with no new draw or latency, and the placement still
            // holds just one.
            Network.Deliveries.After(0, () => Raise(listener => Loaded(listener, placementId)));
            return;
        }

        // Add returns false while a load is pending; the repeat needs no event of its own, as the
        // pending one reaches every listener.
        if (!_loading.Add(placementId))
        {
            return;
        }

        // Drawn before the latency: in failing mode both come from one seeded Random, so swapping
        // them changes a seed's results.
        var fills = Network.Fills();
        Network.Deliveries.After(Network.LoadLatency(), () =>
        {
            // Cleared before listeners are told, so a Load made from a failure callback starts
            // afresh instead of being dropped as a repeat.
            _loading.Remove(placementId);
            if (fills)
            {
                _loaded.Add(placementId);
                Raise(listener => Loaded(listener, placementId));
            }
            else
            {
                Raise(listener => LoadFailed(listener, placementId, NoFill));
            }
        });
    }

    public virtual bool HasAdReady(string placementId) => _loaded.Contains(placementId) && !Network.Showing;

    public void Show(string placementId)
    {
        if (!HasAdReady(placementId))
        {
            var error = new AdError("4001", "No ad is ready to show for this placement.");
            Network.Deliveries.After(0, () => Raise(listener => ShowFailed(listener, placementId, error)));
            return;
        }

        // The ad is spent before the failure draw, so after error 4002 the placement needs a new
        // Load.
        _loaded.Remove(placementId);
        Shown(placementId);
        if (Network.ShowFails(out var leftAfter))
        {
            var error = new AdError("4002", "The ad could not be played.");
            Network.Deliveries.After(0, () => Raise(listener => ShowFailed(listener, placementId, error)));
            return;
        }

        // Present sets Showing immediately, so a second Show gets error 4001 even before the start
        // event is delivered.
        Network.Present(Rewarded, placementId, leftAfter, watched => Network.Deliveries.After(0, () => Raise(listener => Ended(listener, placementId, watched))));
        Network.Deliveries.After(0, () => Raise(listener => Started(listener, placementId)));
    }

    protected abstract bool Rewarded { get; }

    protected static AdCallbackInfo Info(string placementId) => new(placementId, "Simulated", "test-source");

    /// <summary>Calls <paramref name="action"/> on a copy of the listeners, which may change meanwhile.</summary>
    protected void Raise(Action<TListener> action)
    {
        // A listener added by a callback waits for the next event; one removed meanwhile still
        // gets this one.
        foreach (var listener in _listeners.ToArray())
        {
            action(listener);
        }
    }

    protected virtual void Shown(string placementId)
    {
    }

    protected abstract void Loaded(TListener listener, string placementId);

    protected abstract void LoadFailed(TListener listener, string placementId, AdError error);

    protected abstract void ShowFailed(TListener listener, string placementId, AdError error);

    protected abstract void Started(TListener listener, string placementId);

    protected abstract void Ended(TListener listener, string placementId, bool watched);
}
