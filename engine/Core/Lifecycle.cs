namespace Shoal;

/// <summary>
/// Makes the lifecycle calls of components as objects are created, activated, deactivated and
/// destroyed. Every call is guarded: an exception is logged with the object's name and the caller
/// goes on.
/// </summary>
internal static class Lifecycle
{
    internal static void AfterObjectCreated(GameObject gameObject)
    {
        gameObject.Transform._awoken = true;
        gameObject._activeInHierarchy = ComputeActive(gameObject);
    }

    internal static void AfterComponentAdded(Component component)
    {
        if (component.Owner!._activeInHierarchy)
        {
            Awaken(component);
            if (component.IsActiveAndEnabled && !component._enableCalled && !component._destroyed)
            {
                CallOnEnable(component);
            }
        }
    }

    /// <summary>
    /// Brings an object and its children in line with their active flags and their parents'. The
    /// flags of the whole hierarchy change first and the calls follow, so that a component waking up
    /// already sees its children (and the rest of its copy or scene) as active.
    /// </summary>
    internal static void RefreshActive(GameObject gameObject)
    {
        if (!gameObject._destroyed && UpdateActiveFlags(gameObject))
        {
            ApplyActive(gameObject);
        }
    }

    /// <summary>Wakes several hierarchies together: every flag first, then the calls.</summary>
    internal static void RefreshActive(IReadOnlyList<GameObject> roots)
    {
        var changed = false;
        for (var i = 0; i < roots.Count; i++)
        {
            changed |= !roots[i]._destroyed && UpdateActiveFlags(roots[i]);
        }

        if (!changed)
        {
            return;
        }

        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i]._destroyed)
            {
                ApplyActive(roots[i]);
            }
        }
    }

    /// <summary>Sets the flags of an object and its descendants; false when nothing changed.</summary>
    private static bool UpdateActiveFlags(GameObject gameObject)
    {
        var active = ComputeActive(gameObject);
        if (active == gameObject._activeInHierarchy)
        {
            return false;
        }

        gameObject._activeInHierarchy = active;
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            UpdateActiveFlags(children[i].GameObject);
        }

        return true;
    }

    /// <summary>
    /// Makes the calls that bring components in line with their object's flag. It goes by state, not
    /// by what changed, so that a call that switches objects on or off on the way leaves everything
    /// consistent.
    /// </summary>
    private static void ApplyActive(GameObject gameObject)
    {
        var components = gameObject._components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (gameObject._activeInHierarchy)
            {
                Awaken(component);
                if (component.IsActiveAndEnabled && !component._enableCalled)
                {
                    CallOnEnable(component);
                }
            }
            else
            {
                if (component._enableCalled)
                {
                    CallOnDisable(component);
                }

                Engine.Current.Routines.StopAll(component);
            }

            i = IndexAfterCalls(components, i, component);
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ApplyActive(child.GameObject);
            i = IndexAfterCalls(children, i, child);
        }
    }

    /// <summary>
    /// Where a walk carries on after the calls for one entry: a call may have destroyed that entry or
    /// one before it, which shifts the rest of the list.
    /// </summary>
    private static int IndexAfterCalls<T>(List<T> list, int index, T handled)
        where T : class
    {
        if (index < list.Count && ReferenceEquals(list[index], handled))
        {
            return index;
        }

        var moved = SameReference.IndexOf(list, handled);
        return moved >= 0 ? moved : index - 1;
    }

    internal static void RefreshEnabled(Component component)
    {
        if (component._destroyed || !component.Owner!._activeInHierarchy)
        {
            return;
        }

        if (component.IsActiveAndEnabled && !component._enableCalled)
        {
            CallOnEnable(component);
        }
        else if (!component.IsActiveAndEnabled && component._enableCalled)
        {
            CallOnDisable(component);
        }
    }

    internal static void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject gameObject:
                DestroyObjectNow(gameObject);
                break;
            case Component component:
                DestroyComponentNow(component);
                break;
        }
    }

    internal static void DestroyObjectNow(GameObject gameObject)
    {
        if (gameObject._destroyed)
        {
            return;
        }

        if (gameObject._activeInHierarchy)
        {
            gameObject.SetActiveSelfWithoutCallbacks(false);
            RefreshActive(gameObject);
        }

        DestroySubtree(gameObject);
        gameObject.Transform.DetachFromParentWithoutSideEffects();
        gameObject._scene?.RemoveRoot(gameObject);
    }

    internal static void DestroyComponentNow(Component component)
    {
        if (component._destroyed)
        {
            return;
        }

        if (component is Transform)
        {
            Log.Error("A transform cannot be destroyed on its own; destroy its object instead.", component.Owner);
            return;
        }

        if (component._enableCalled)
        {
            CallOnDisable(component);
        }

        component._destroying = true;
        Engine.Current.Routines.StopAll(component);
        if (component._awoken)
        {
            CallOnDestroy(component);
        }

        component._destroyed = true;
        SameReference.Remove(component.Owner!._components, component);
        Engine.Current.Components.Unregister(component);
    }

    private static void DestroySubtree(GameObject gameObject)
    {
        var components = gameObject._components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component._destroying = true;
            Engine.Current.Routines.StopAll(component);
            if (component._awoken && component is not Transform)
            {
                CallOnDestroy(component);
            }

            component._destroyed = true;
            Engine.Current.Components.Unregister(component);
        }

        gameObject._destroyed = true;
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DestroySubtree(children[i].GameObject);
        }
    }

    private static bool ComputeActive(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject._scene is null || !gameObject._scene.IsActivated)
        {
            return false;
        }

        var parent = gameObject.Transform.Parent;
        return parent is null || parent.GameObject._activeInHierarchy;
    }

    private static void Awaken(Component component)
    {
        if (component._awoken || component._destroyed)
        {
            return;
        }

        component._awoken = true;
        Engine.Current.Components.Register(component);
        try
        {
            component.Awake();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component.Owner);
        }
    }

    private static void CallOnEnable(Component component)
    {
        component._enableCalled = true;
        try
        {
            component.OnEnable();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component.Owner);
        }
    }

    private static void CallOnDisable(Component component)
    {
        component._enableCalled = false;
        try
        {
            component.OnDisable();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component.Owner);
        }
    }

    private static void CallOnDestroy(Component component)
    {
        try
        {
            component.OnDestroy();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component.Owner);
        }
    }
}
