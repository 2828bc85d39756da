namespace Shoal;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Until,
    While,
    Operation,
    Routine,
}
