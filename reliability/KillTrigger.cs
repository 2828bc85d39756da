namespace ReefRush.Reliability;

/// <summary>
/// Whether a new version of the store's file shows the first sign of an action of a kind: any of the
/// values that action changes moved. A version holding only part of the action shows it too, which is
/// the moment a kill hurts most.
/// </summary>
internal static class KillTrigger
{
    public static bool Shows(KillKind kind, StoredGame previous, StoredGame next) => kind switch
    {
        KillKind.Buy => next.AddFishLV > previous.AddFishLV || next.FishPrice > previous.FishPrice || next.FishCount > previous.FishCount
            || (next.Coins < previous.Coins && next.AddIncomeLV == previous.AddIncomeLV),
        KillKind.Upgrade => next.AddIncomeLV > previous.AddIncomeLV || next.IncomePrice > previous.IncomePrice
            || (next.Coins < previous.Coins && next.AddFishLV == previous.AddFishLV),
        KillKind.Merge => next.FishCount < previous.FishCount || next.MaxFishLevel > previous.MaxFishLevel
            || (next.FishCount == previous.FishCount && !next.Board.SequenceEqual(previous.Board)),
        KillKind.Win => next.Counter > previous.Counter || next.Level > previous.Level || next.LevelMax > previous.LevelMax,
        _ => false,
    };
}
