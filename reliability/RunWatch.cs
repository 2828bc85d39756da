namespace ReefRush.Reliability;

/// <summary>
/// Follows the versions of the store's file one run of the game writes: checks each against the save
/// the run started from and counts how often one showed the action a kill waits for.
/// </summary>
internal sealed class RunWatch(StoredGame start)
{
    private readonly object _gate = new();
    private readonly StoredGame _start = start;
    private StoredGame _last = start;
    private int _shown;

    /// <summary>The first fault a version showed, if any.</summary>
    public string? HalfState { get; private set; }

    /// <summary>Takes a version (null when it could not be read); returns how many versions so far showed <paramref name="kind"/>.</summary>
    public int See(StoredGame? version, KillKind kind = KillKind.Random)
    {
        lock (_gate)
        {
            if (version is null || version == _last || (version.Board.SequenceEqual(_last.Board) && version with { Board = _last.Board } == _last))
            {
                return _shown;
            }

            HalfState ??= Ledger.Check(_start, version);
            if (KillTrigger.Shows(kind, _last, version))
            {
                _shown++;
            }

            _last = version;
            return _shown;
        }
    }
}
