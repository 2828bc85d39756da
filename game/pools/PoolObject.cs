using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// Optional component of a pooled object: it hears when it is handed out again and can return
/// itself to its pool, at once or after a delay.
/// </summary>
public class PoolObject : Component
{
    /// <summary>True while a delayed return is pending.</summary>
    public bool destroyActivated;

    /// <summary>The container of the pool this object belongs to.</summary>
    public Transform? poolParent;

    public void SetPoolParent(Transform parent) => poolParent = parent;

    /// <summary>Called each time the pool hands the object out, before it is activated.</summary>
    public virtual void OnObjectReuse() => destroyActivated = false;

    /// <summary>Hides the object and puts it back into its pool's container.</summary>
    public void Destroy()
    {
        GameObject.SetActive(false);
        ReturnToPool();
    }

    /// <summary>Returns the object to its pool after <paramref name="t"/> seconds, unless a return is already pending.</summary>
    public void Destroy(float t)
    {
        if (destroyActivated)
        {
            return;
        }

        destroyActivated = true;
        StartCoroutine(DestroyAfter(t));
    }

    public void ReturnToPool()
    {
        // A destroyed container is no place to return to: the object stays at the scene root instead.
        Transform.SetParent(poolParent == null ? null : poolParent, true);
    }

    private IEnumerator DestroyAfter(float t)
    {
        yield return new WaitForSeconds(t);
        Destroy();
    }
}
