namespace Shoal;

/// <summary>
/// Components kept in one list per <see cref="UpdatePhase"/>, walked phase by phase and in
/// registration order within a phase. A walk visits only what was registered before it began.
/// </summary>
internal sealed class PhasedComponentList
{
    private static readonly int PhaseCount = Enum.GetValues<UpdatePhase>().Length;

    private readonly List<Component>[] _phases;

    public PhasedComponentList()
    {
        _phases = new List<Component>[PhaseCount];
        for (var i = 0; i < PhaseCount; i++)
        {
            _phases[i] = new List<Component>();
        }
    }

    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < PhaseCount; i++)
            {
                count += _phases[i].Count;
            }

            return count;
        }
    }

    public void Add(Component component, UpdatePhase phase) => _phases[(int)phase].Add(component);

    /// <summary>
    /// Calls <paramref name="call"/> on every entry in order. The counts are taken first, so a
    /// component registered by a call waits for the next walk even if its phase comes later.
    /// </summary>
    public void Walk(Action<Component> call)
    {
        Span<int> counts = stackalloc int[PhaseCount];
        for (var i = 0; i < PhaseCount; i++)
        {
            counts[i] = _phases[i].Count;
        }

        for (var phase = 0; phase < PhaseCount; phase++)
        {
            var list = _phases[phase];
            var count = counts[phase];
            for (var i = 0; i < count; i++)
            {
                call(list[i]);
            }
        }
    }

    public void RemoveAll(Predicate<Component> match)
    {
        for (var i = 0; i < PhaseCount; i++)
        {
            _phases[i].RemoveAll(match);
        }
    }
}
