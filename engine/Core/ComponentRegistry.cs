namespace Shoal;

/// <summary>
/// The components the frame loop calls: those waiting for their first frame, those with per-frame
/// calls and those with physics-step calls, the last two by <see cref="Component.UpdatePhase"/>.
/// Lists are only appended to while they are walked; removed entries are dropped when the frame ends.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _waitingForStart = new();
    private readonly PhasedComponentList _updatables = new();
    private readonly PhasedComponentList _fixedUpdatables = new();
    private bool _hasRemovals;

    public void Register(Component component)
    {
        if (component is Transform)
        {
            return;
        }

        _waitingForStart.Add(component);
        if (component is not IUpdatable and not IFixedUpdatable)
        {
            return;
        }

        var phase = component.UpdatePhase;
        if (!Enum.IsDefined(phase))
        {
            Log.Warning($"{component.GetType().Name} asks for the unknown update phase {(int)phase}; it runs in the default phase.", component.Owner);
            phase = UpdatePhase.Default;
        }

        if (component is IUpdatable)
        {
            _updatables.Add(component, phase);
        }

        if (component is IFixedUpdatable)
        {
            _fixedUpdatables.Add(component, phase);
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

    // The two walks are spelled out rather than shared through a delegate: they run for every
    // component every frame.
    public void RunUpdates()
    {
        Span<int> counts = stackalloc int[PhasedComponentList.PhaseCount];
        _updatables.TakeCounts(counts);
        for (var phase = 0; phase < counts.Length; phase++)
        {
            var list = _updatables.Phase(phase);
            for (var i = 0; i < counts[phase]; i++)
            {
                Update(list[i]);
            }
        }
    }

    public void RunFixedUpdates()
    {
        Span<int> counts = stackalloc int[PhasedComponentList.PhaseCount];
        _fixedUpdatables.TakeCounts(counts);
        for (var phase = 0; phase < counts.Length; phase++)
        {
            var list = _fixedUpdatables.Phase(phase);
            for (var i = 0; i < counts[phase]; i++)
            {
                FixedUpdate(list[i]);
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

    private static void Update(Component component)
    {
        if (!component._started || !component.IsActiveAndEnabled)
        {
            return;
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

    private static void FixedUpdate(Component component)
    {
        if (!component._started || !component.IsActiveAndEnabled)
        {
            return;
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
