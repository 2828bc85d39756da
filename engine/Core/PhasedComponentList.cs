namespace Shoal;

/// <summary>
/// Components kept in one list per <see cref="UpdatePhase"/>, walked phase by phase and in
/// registration order within a phase.
/// </summary>
internal sealed class PhasedComponentList
{
    private readonly List<Component>[] _phases;

    public static int PhaseCount { get; } = Enum.GetValues<UpdatePhase>().Length;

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
    /// How many entries each phase holds now. A walk takes these first and visits no more, so a
    /// component registered during the walk waits for the next one even if its phase comes later.
    /// </summary>
    public void TakeCounts(Span<int> counts)
    {
        for (var i = 0; i < PhaseCount; i++)
        {
            counts[i] = _phases[i].Count;
        }
    }

    public List<Component> Phase(int phase) => _phases[phase];

    public void RemoveAll(Predicate<Component> match)
    {
        for (var i = 0; i < PhaseCount; i++)
        {
            _phases[i].RemoveAll(match);
        }
    }
}
