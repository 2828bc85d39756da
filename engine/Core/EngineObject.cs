using System.Runtime.CompilerServices;

namespace Shoal;

/// <summary>
/// Base of everything the engine owns (scene objects and components). A destroyed object compares
/// equal to null, so a reference to it reads as empty once it is gone.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => !_destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a._destroyed;
        var bGone = b is null || b._destroyed;
        if (aGone || bGone)
        {
            return aGone && bGone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Destroys an object or component at the end of this frame (or after a delay of game time).</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is not null && !target._destroyed)
        {
            Engine.Current.Destroy(target, delaySeconds);
        }
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run inside this call.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is not null)
        {
            Lifecycle.DestroyNow(target);
        }
    }

    /// <summary>Keeps an object (its whole hierarchy) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var gameObject = target as GameObject ?? (target as Component)?.GameObject;
        if (gameObject is not null)
        {
            Engine.Current.Scenes.DontDestroyOnLoad(gameObject);
        }
    }

    /// <summary>Copies a template (or any object) with its components and children into the active scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        TemplateCopier.Copy(original, parent, null);

    /// <summary>Copies an object and places the copy at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        TemplateCopier.Copy(original, parent, (position, rotation));

    /// <summary>Copies the object of a component and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var index = SameReference.IndexOf(original.GameObject._components, original);
        var copy = TemplateCopier.Copy(original.GameObject, parent, null);
        return (T)copy._components[index];
    }

    /// <summary>The first active component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Engine.Current.Scenes.ScenesForSearch())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every active component of type T in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in Engine.Current.Scenes.ScenesForSearch())
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        return results;
    }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
