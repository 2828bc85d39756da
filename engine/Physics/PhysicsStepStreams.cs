using System.Reactive;

namespace Shoal;

/// <summary>
/// The physics-step streams of components: one value per step while the component's object is
/// active, completed at the end of the frame in which the component or its object is destroyed.
/// </summary>
internal sealed class PhysicsStepStreams
{
    private readonly List<PhysicsStepSubscription> _subscriptions = new();

    public int Count => _subscriptions.Count;

    public void Add(PhysicsStepSubscription subscription) => _subscriptions.Add(subscription);

    public void Emit()
    {
        // Subscriptions made by a handler start with the next step.
        var count = _subscriptions.Count;
        var anyEnded = false;
        for (var i = 0; i < count; i++)
        {
            var subscription = _subscriptions[i];
            if (subscription.IsDisposed)
            {
                anyEnded = true;
                continue;
            }

            var component = subscription.Component;
            var owner = component.Owner;
            if (component._destroyed || owner is null || owner._destroyed)
            {
                subscription.Complete();
                anyEnded = true;
                continue;
            }

            if (!owner.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                subscription.Observer.OnNext(Unit.Default);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }

        if (anyEnded)
        {
            RemoveEnded();
        }
    }

    /// <summary>Completes the streams of destroyed components; the frame loop calls it once its destroys are done.</summary>
    public void CompleteDestroyed()
    {
        var anyEnded = false;
        for (var i = 0; i < _subscriptions.Count; i++)
        {
            var subscription = _subscriptions[i];
            var owner = subscription.Component.Owner;
            if (!subscription.IsDisposed && (subscription.Component._destroyed || owner is null || owner._destroyed))
            {
                subscription.Complete();
                anyEnded = true;
            }
        }

        if (anyEnded)
        {
            RemoveEnded();
        }
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _subscriptions.Count; i++)
        {
            if (!_subscriptions[i].IsDisposed)
            {
                _subscriptions[kept++] = _subscriptions[i];
            }
        }

        _subscriptions.RemoveRange(kept, _subscriptions.Count - kept);
    }
}
