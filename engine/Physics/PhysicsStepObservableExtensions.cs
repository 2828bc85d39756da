using System.Reactive;

namespace Shoal;

/// <summary>Physics steps as a reactive stream, for code that subscribes and disposes through a <c>CompositeDisposable</c>.</summary>
public static class PhysicsStepObservableExtensions
{
    /// <summary>
    /// One value per physics step while the component's object is active, after the step's
    /// physics-step calls and before its trigger contacts; completes at the first step after the
    /// component or its object is destroyed. Dispose the subscription to stop it sooner.
    /// </summary>
    public static IObservable<Unit> FixedUpdateAsObservable(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is null)
        {
            throw new ArgumentException($"{component.GetType().Name} is not on a scene object; add it to one before asking for its physics steps.", nameof(component));
        }

        return new PhysicsStepObservable(component);
    }
}
