using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Owns fixed-size pools of copies of object templates. Copies are handed out in rotation: the
/// pool never runs dry, and when every copy is in use the oldest one is taken over.
/// </summary>
public sealed partial class PoolManager : MonoSingleton<PoolManager>
{
    /// <summary>Pools by template; a scene object's identity is the object itself.</summary>
    private readonly Dictionary<GameObject, Queue<ObjectInstance>> poolDictionary = new();

    /// <summary>Creates <paramref name="poolSize"/> inactive copies of <paramref name="template"/>, unless it has a pool already.</summary>
    public void CreatePool(GameObject template, int poolSize)
    {
        if (template == null)
        {
            Log.Warning("[PoolManager] Cannot create a pool without a template; give the pool a template object.", GameObject);
            return;
        }

        if (poolDictionary.ContainsKey(template))
        {
            return;
        }

        if (poolSize < 1)
        {
            Log.Warning($"[PoolManager] Cannot create a pool of {poolSize} copies of {template.Name}; a pool needs at least 1.", GameObject);
            return;
        }

        var queue = new Queue<ObjectInstance>(poolSize);
        poolDictionary.Add(template, queue);
        var container = new GameObject(template.Name + " pool", Transform).Transform;
        for (var i = 0; i < poolSize; i++)
        {
            var instance = new ObjectInstance(Instantiate(template));
            queue.Enqueue(instance);
            instance.SetParent(container);
        }
    }

    /// <summary>
    /// Hands out the next copy from the pool of <paramref name="template"/>'s object, placed and
    /// activated; null when that object has no pool, no copy is left or the copy has no <typeparamref name="T"/>.
    /// </summary>
    public T? ReuseObject<T>(T template, Vector3 position, Quaternion rotation)
        where T : PoolObject
    {
        if (template == null || !poolDictionary.TryGetValue(template.GameObject, out var queue))
        {
            return null;
        }

        // A copy destroyed from outside is gone for good: it leaves the rotation instead of being handed out dead.
        while (queue.Count > 0)
        {
            var instance = queue.Dequeue();
            if (!instance.IsAlive)
            {
                continue;
            }

            queue.Enqueue(instance);
            instance.Reuse(position, rotation);
            return instance.GetPoolObject() as T;
        }

        return null;
    }
}
