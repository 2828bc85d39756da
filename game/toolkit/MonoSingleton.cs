using Shoal;

namespace ReefRush;

/// <summary>
/// Base of a component that registers itself as the one instance of its type on creation. A later
/// instance stays alive but unregistered; a destroyed instance leaves the slot empty.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    // Per thread, as the engine is: each engine (one per thread) has its own instance.
    [ThreadStatic]
    private static T? _instance;

    /// <summary>The registered instance, or null (with an info line) when there is none alive.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance == null)
            {
                Log.Info(typeof(T).FullName + " MonoSingletons is null");
                return null;
            }

            return _instance;
        }
    }

    /// <summary>The registered instance or null, without a log line: for questions asked every frame.</summary>
    public static T? Existing => _instance == null ? null : _instance;

    /// <summary>Derived classes with their own creation step call this first.</summary>
    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = (T)this;
        }
    }
}
