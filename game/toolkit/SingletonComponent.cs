using Shoal;

namespace Framework;

/// <summary>
/// Base of a component that is the one instance of its type: it registers on creation, and when
/// none is registered the loaded scenes are searched for one.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : Component
{
    /// <summary>The registered instance; when none is alive, the first active one in the loaded scenes (registered), else null with a warning.</summary>
    public static T? Instance
    {
        get
        {
            var slot = Slot.OfEngine;
            if (slot.Instance == null)
            {
                slot.Instance = FindObjectOfType<T>();
            }

            if (slot.Instance == null)
            {
                Log.Warning(string.Format("[SingletonComponent] Returning null instance for component of type {0}.", typeof(T)));
                return null;
            }

            return slot.Instance;
        }
    }

    /// <summary>True when a live instance is registered; no search and no log.</summary>
    public static bool Exists() => Slot.OfEngine.Instance != null;

    /// <summary>Registers the component of type T on this object unless another instance holds the slot.</summary>
    public bool SetInstance()
    {
        var slot = Slot.OfEngine;
        var own = GetComponent<T>();
        if (slot.Instance != null && !ReferenceEquals(slot.Instance, own))
        {
            Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T));
            return false;
        }

        if (own is null)
        {
            // Registering nothing and reporting success would leave callers with an empty slot.
            Log.Warning($"[SingletonComponent] No component of type {typeof(T)} on {Name} to register.", GameObject);
            return false;
        }

        slot.Instance = own;
        return true;
    }

    protected override void Awake() => SetInstance();

    // Each engine has its own slot, kept in its services.
    private sealed class Slot
    {
        public T? Instance;

        public static Slot OfEngine => EngineServices.Current.GetOrAdd<Slot>();
    }
}
