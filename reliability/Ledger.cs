namespace ReefRush.Reliability;

/// <summary>
/// Checks that one saved version follows from an earlier one by whole actions only: every fish bought
/// is paid and on the board, every income upgrade is paid and priced on, every win paid its reward, and
/// the settings are those the player left. The game's own prices and reward rules are restated here on
/// purpose, so that a change to them is a change the suite notices.
/// </summary>
internal static class Ledger
{
    private const int FishPriceStep = 25;
    private const int LevelReward = 150;
    private const int IncomeReward = 25;

    /// <summary>What does not add up between <paramref name="before"/> and <paramref name="after"/>; null when all does.</summary>
    public static string? Check(StoredGame before, StoredGame after)
    {
        var bought = after.AddFishLV - before.AddFishLV;
        var upgrades = after.AddIncomeLV - before.AddIncomeLV;
        var wins = after.LevelMax - before.LevelMax;
        if (bought < 0 || upgrades < 0 || wins < 0)
        {
            return $"counters went back: fish bought {before.AddFishLV} -> {after.AddFishLV}, upgrades {before.AddIncomeLV} -> {after.AddIncomeLV}, wins {before.LevelMax} -> {after.LevelMax}";
        }

        if (after.Level - before.Level != wins)
        {
            return $"{wins} win(s) counted but the level went {before.Level} -> {after.Level}";
        }

        if (after.FishPrice != before.FishPrice + (FishPriceStep * bought))
        {
            return $"{bought} fish bought but the fish price went {before.FishPrice} -> {after.FishPrice}";
        }

        if (after.Worth - before.Worth != bought)
        {
            return $"{bought} fish bought but the board's worth went {before.Worth} -> {after.Worth} ({after.FishCount} fish: {string.Join(",", after.Board)})";
        }

        var spent = 0L;
        var price = before.FishPrice;
        for (var i = 0; i < bought; i++, price += FishPriceStep)
        {
            spent += price;
        }

        var income = before.IncomePrice;
        for (var i = 0; i < upgrades; i++)
        {
            spent += income;
            income = (int)(income * 1.2f);
        }

        if (after.IncomePrice != income)
        {
            return $"{upgrades} upgrade(s) bought but the income price went {before.IncomePrice} -> {after.IncomePrice}";
        }

        // Each win pays for the level it advanced to, at the income level of that moment.
        var levels = 0L;
        for (var i = 1; i <= wins; i++)
        {
            levels += (long)(before.Level + i) * LevelReward;
        }

        var least = Math.Min(int.MaxValue, before.Coins - spent + levels + ((long)wins * before.AddIncomeLV * IncomeReward));
        var most = Math.Min(int.MaxValue, before.Coins - spent + levels + ((long)wins * after.AddIncomeLV * IncomeReward));
        if (after.Coins < least || after.Coins > most)
        {
            var expected = least == most ? $"{least}" : $"{least}..{most}";
            return $"coins {before.Coins} -> {after.Coins} after {bought} fish and {upgrades} upgrade(s) bought ({spent} spent) and {wins} win(s): expected {expected}";
        }

        return before.Settings.Length > 0 && after.Settings != before.Settings
            ? $"the settings changed by themselves: {before.Settings} -> {after.Settings}"
            : null;
    }
}
