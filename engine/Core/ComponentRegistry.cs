namespace Shoal;

/// <summary>
/// The components the frame loop calls: those waiting for their first frame, those with per-frame
/// calls and those with physics-step calls. Lists are only appended to while they are walked;
/// removed entries are dropped when the frame ends.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _waitingForStart = new();
    private readonly List<Component> _updatables = new();
    private readonly List<Component> _fixedUpdatables = new();
    private bool _hasRemovals;

    public int UpdatableCount => _updatables.Count;

    public void Register(Component component)
    {
        if (component is Transform)
        {
            return;
        }

        _waitingForStart.Add(component);
        if (component is IUpdatable)
        {
            _updatables.Add(component);
        }

        if (component is IFixedUpdatable)
        {
            _fixedUpdatables.Add(component);
        }
    }

    public void Unregister(Component component) => _hasRemovals = true;

    /// <summary>Calls Start on every waiting component that is enabled and active; others keep waiting.</summary>
    public void RunStarts()
    {
        var count = _waitingForStart.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = _waitingForStart[i];
            if (component._destroyed)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                _waitingForStart[kept++] = component;
                continue;
            }

            component._started = true;
            try
            {
                component.Start();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component.Owner);
            }
        }

        // Components registered by the Start calls above wait for the next frame.
        var added = _waitingForStart.Count - count;
        for (var i = 0; i < added; i++)
        {
            _waitingForStart[kept + i] = _waitingForStart[count + i];
        }

        _waitingForStart.RemoveRange(kept + added, _waitingForStart.Count - (kept + added));
    }

    public void RunUpdates()
    {
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _updatables[i];
            if (!component._started || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                ((IUpdatable)component).Update();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component.Owner);
            }
        }
    }

    public void RunFixedUpdates()
    {
        var count = _fixedUpdatables.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _fixedUpdatables[i];
            if (!component._started || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                ((IFixedUpdatable)component).FixedUpdate();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component.Owner);
            }
        }
    }

    /// <summary>Drops destroyed components; called when the frame ends, outside every walk.</summary>
    public void Compact()
    {
        if (!_hasRemovals)
        {
            return;
        }

        _hasRemovals = false;
        _updatables.RemoveAll(IsDestroyed);
        _fixedUpdatables.RemoveAll(IsDestroyed);
        _waitingForStart.RemoveAll(IsDestroyed);
    }

    private static bool IsDestroyed(Component component) => component._destroyed;
}
