using System.Reactive;

namespace Shoal;

/// <summary>One observer of a component's physics-step stream; disposing it stops the values.</summary>
internal sealed class PhysicsStepSubscription : IDisposable
{
    public PhysicsStepSubscription(Component component, IObserver<Unit> observer)
    {
        Component = component;
        Observer = observer;
    }

    public Component Component { get; }

    public IObserver<Unit> Observer { get; }

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;

    /// <summary>Ends the stream for this observer: OnCompleted, then no more values.</summary>
    public void Complete()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        try
        {
            Observer.OnCompleted();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Component.Owner);
        }
    }
}
