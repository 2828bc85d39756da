/*
 * Copies a hierarchy in two passes. CopyHierarchy first builds sceneless, and so inactive, objects
 * and records each original with its copy in a map; Remap then goes through the fields of the
 * copied components and redirects them by that map. After that Copy attaches the result to a
 * parent or scene, sets the pose and refreshes the active flags, which is when Awake and OnEnable
 * can run.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Shoal;

/// <summary>
/// Copies an object with its components and children. Fields of the copied components that point
/// at objects or components inside the original hierarchy are pointed at their copies; arrays,
/// lists, dictionaries, sets, queues and stacks are copied so that no two objects share one;
/// [Serializable] records are copied by value; event subscribers are not copied; any other
/// reference is shared with the original. The copy wakes once it is complete.
/// </summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Shared by the whole process, and concurrent because engines may run on different threads.
    /// Two threads may both build a type's entry; the results are equivalent, so either may stay.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Copy(GameObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original._destroyed)
        {
            throw new ArgumentException($"{original.Name} was destroyed and cannot be copied.", nameof(original));
        }

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(original, map);
        copy.Name = original.Name + "(Clone)";
        var values = new CopiedValues(map);
        // Waits until the map is complete, since a field may point at an object copied later, such
        // as a parent's component referring to a child.
        foreach (var pair in map)
        {
            if (pair.Value is Component component and not Transform)
            {
                Remap(component, values);
            }
        }

        if (parent is not null)
        {
            parent.AttachChildWithoutSideEffects(copy.Transform);
            // Under a template parent this scene is null, so the copy is a template as well and
            // does not wake.
            copy.SetSceneRecursive(parent.GameObject._scene);
        }
        else
        {
            var scene = Engine.Current.Scenes.SceneForNewObjects;
            copy.SetSceneRecursive(scene);
            scene.AddRoot(copy);
        }

        if (pose is { } worldPose)
        {
            // Follows the attachment, so that the world pose is worked out against the final
            // parent.
            copy.Transform.SetPositionAndRotation(worldPose.Position, worldPose.Rotation);
        }

        // Comes last so that Awake sees remapped fields, the parent and the pose.
        Lifecycle.RefreshActive(copy);
        return copy;
    }

    private static GameObject CopyHierarchy(GameObject original, Dictionary<EngineObject, EngineObject> map)
    {
        // Uses the runtime type, so a class derived from Transform keeps its kind.
        var transform = (Transform)Activator.CreateInstance(original.Transform.GetType())!;
        var copy = new GameObject(original.Name, null, transform, null) { Tag = original.Tag };
        copy.SetActiveSelfWithoutCallbacks(original.ActiveSelf);
        transform.CopyTransformStateFrom(original.Transform);
        map[original] = copy;
        map[original.Transform] = transform;

        foreach (var component in original._components)
        {
            if (component is Transform || component._destroyed)
            {
                continue;
            }

            var clone = component.ShallowCopy();
            // An awoken mark carried over from a running original would make Lifecycle skip Awake
            // on the copy.
            clone.ResetLifecycleState();
            clone.Attach(copy);
            copy._components.Add(clone);
            map[component] = clone;
        }

        foreach (var child in original.Transform.Children)
        {
            var childCopy = CopyHierarchy(child.GameObject, map);
            transform.AttachChildWithoutSideEffects(childCopy.Transform);
        }

        return copy;
    }

    private static void Remap(Component component, CopiedValues values)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            var copy = values.Copy(value);
            if (!ReferenceEquals(copy, value))
            {
                field.SetValue(component, copy);
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        // Climbs class by class because reflection does not list a base class's private fields on
        // a derived type. Stopping at Component keeps the owner and lifecycle fields out of the
        // remapping.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Skips readonly value fields but keeps readonly references: a readonly int stays
                // as the shallow copy left it, while a readonly list must still be replaced, or
                // both objects would share it.
                if (!field.IsInitOnly || !field.FieldType.IsValueType)
                {
                    fields.Add(field);
                }
            }
        }

        var result = fields.ToArray();
        FieldsByType[type] = result;
        return result;
    }
}
