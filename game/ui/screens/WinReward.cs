namespace ReefRush;

/// <summary>
/// The coins a win pays: the level's share (150 per level, read after the win has advanced it) and
/// the income's share (25 per income level). Each stops at the largest int instead of wrapping round.
/// </summary>
public static class WinReward
{
    public const int PerLevel = 150;
    public const int PerIncomeLevel = 25;

    public static int LevelShare(int level) => StoredCount.Add(0, (long)level * PerLevel);

    public static int IncomeShare(int incomeLevel) => StoredCount.Add(0, (long)incomeLevel * PerIncomeLevel);

    public static int Coins(int level, int incomeLevel) => StoredCount.Add(LevelShare(level), IncomeShare(incomeLevel));

    /// <summary>What the income level after <paramref name="incomeLevel"/> adds to each win.</summary>
    public static int NextIncomeStep(int incomeLevel) => IncomeShare(incomeLevel + 1) - IncomeShare(incomeLevel);
}
