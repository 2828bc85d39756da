using System.Numerics;
using Shoal;

namespace ReefRush;

public sealed partial class PoolManager
{
    /// <summary>One pooled copy and its <see cref="PoolObject"/>, if it has one.</summary>
    public sealed class ObjectInstance
    {
        private readonly GameObject gameObject;
        private readonly Transform transform;
        private readonly bool hasPoolObjectComponent;
        private readonly PoolObject? poolObjectComponent;

        /// <summary>Takes over a fresh copy and deactivates it.</summary>
        public ObjectInstance(GameObject objectInstance)
        {
            ArgumentNullException.ThrowIfNull(objectInstance);
            gameObject = objectInstance;
            transform = objectInstance.Transform;
            gameObject.SetActive(false);
            poolObjectComponent = gameObject.GetComponent<PoolObject>();
            hasPoolObjectComponent = poolObjectComponent is not null;
        }

        /// <summary>Places the copy, tells its <see cref="PoolObject"/> and activates it.</summary>
        public void Reuse(Vector3 position, Quaternion rotation)
        {
            transform.SetPositionAndRotation(position, rotation);
            if (hasPoolObjectComponent)
            {
                poolObjectComponent!.OnObjectReuse();
            }

            gameObject.SetActive(true);
        }

        /// <summary>Moves the copy under <paramref name="parent"/>, keeping its local pose, and makes that its pool's container.</summary>
        public void SetParent(Transform parent)
        {
            transform.SetParent(parent, false);
            if (hasPoolObjectComponent)
            {
                poolObjectComponent!.SetPoolParent(parent);
            }
        }

        public PoolObject? GetPoolObject() => poolObjectComponent;

        internal bool IsAlive => gameObject.IsAlive;
    }
}
