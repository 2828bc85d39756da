using Shoal;

namespace ReefRush;

/// <summary>
/// Base of a component that registers itself as the one instance of its type on creation. A later
/// instance stays alive but unregistered; a destroyed instance leaves the slot empty.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    /// <summary>The registered instance, or null (with an info line) when there is none alive.</summary>
    public static T? Instance
    {
        get
        {
            var instance = Slot.OfEngine.Instance;
            if (instance == null)
            {
                Log.Info(typeof(T).FullName + " MonoSingletons is null");
                return null;
            }

            return instance;
        }
    }

    /// <summary>The registered instance or null, without a log line: for questions asked every frame.</summary>
    public static T? Existing => Slot.OfEngine.Instance is { } instance && instance != null ? instance : null;

    /// <summary>Derived classes with their own creation step call this first.</summary>
    protected override void Awake()
    {
        var slot = Slot.OfEngine;
        if (slot.Instance == null)
        {
            slot.Instance = (T)this;
        }
    }

    // Each engine has its own slot, kept in its services.
    private sealed class Slot
    {
        public T? Instance;

        public static Slot OfEngine => EngineServices.Current.GetOrAdd<Slot>();
    }
}
