/*
 * Each Subscribe call adds its own PhysicsStepSubscription to the current engine's StepStreams,
 * whose Emit later pushes the values, so no value arrives during the call itself.
 */
using System.Reactive;
using System.Reactive.Disposables;

namespace Shoal;

/// <summary>The stream of physics steps of one component, as <see cref="PhysicsStepObservableExtensions"/> hands it out.</summary>
internal sealed class PhysicsStepObservable : IObservable<Unit>
{
    private readonly Component _component;

    public PhysicsStepObservable(Component component) => _component = component;

    public IDisposable Subscribe(IObserver<Unit> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var owner = _component.Owner;
        // A destroyed or ownerless component has no steps left to report, so the observer
        // completes at once and nothing is registered.
        if (_component._destroyed || owner is null || owner._destroyed)
        {
            observer.OnCompleted();
            return Disposable.Empty;
        }

        var subscription = new PhysicsStepSubscription(_component, observer);
        Engine.Current.Physics.StepStreams.Add(subscription);
        return subscription;
    }
}
