using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Persistence;

/// <summary>
/// Every version of the saved game that reaches the disk holds whole actions only: a kill at any
/// moment finds every fish bought paid and on the board, every upgrade paid, every win's reward paid.
/// </summary>
public sealed class WholeActionTests
{
    [Fact]
    public void EverySavedVersionOfAnAutoplayRunAddsUp()
    {
        using var run = new GameRun(autoplay: true, levels: 4);
        var file = run.Engine.Preferences.FilePath;
        var versions = 0;
        var last = "";
        var faults = new List<string>();
        for (var frame = 0; frame < 60 * 60 * 4 && !run.Session.IsOver; frame++)
        {
            run.Step();
            var text = File.Exists(file) ? File.ReadAllText(file) : "";
            if (text == last)
            {
                continue;
            }

            last = text;
            versions++;
            var saved = new PreferenceStore(file).GetString(SaveLoadSystem.DataKey);
            if (saved.Length > 0 && Check(SaveDataReader.Parse(saved).Game) is { } fault)
            {
                faults.Add($"version {versions}: {fault}");
            }
        }

        Assert.True(SLS.Data.Game.AddFishLV.Value > 1 && SLS.Data.Game.LevelMax.Value > 1, "the run must buy and win to show anything");
        Assert.Empty(faults);
    }

    // What a game started new must hold: the board worth the fish bought, prices that follow the
    // counters, and coins within what the wins paid less what the purchases cost.
    private static string? Check(GameData g)
    {
        var worth = 0L;
        for (var i = 0; i < g.FishCount.Value; i++)
        {
            worth += 1L << g.fishes[i].FishLv.Value;
        }

        var bought = g.AddFishLV.Value - 1;
        if (worth != g.AddFishLV.Value || g.FishPrice.Value != 50 + (25 * bought))
        {
            return $"{bought} fish bought at price {g.FishPrice.Value}, board worth {worth}";
        }

        var spent = (50L * bought) + (25L * bought * (bought - 1) / 2);
        var income = 60;
        for (var i = 1; i < g.AddIncomeLV.Value; i++)
        {
            spent += income;
            income = (int)(income * 1.2f);
        }

        if (income != g.IncomePrice.Value)
        {
            return $"{g.AddIncomeLV.Value - 1} upgrades at income price {g.IncomePrice.Value}";
        }

        var wins = g.LevelMax.Value;
        var levels = 0L;
        for (var level = 2; level <= wins + 1; level++)
        {
            levels += level * 150L;
        }

        var least = levels + (wins * 25L) - spent;
        var most = levels + (wins * 25L * g.AddIncomeLV.Value) - spent;
        return g.Coins.Value < least || g.Coins.Value > most
            ? $"coins {g.Coins.Value} after {wins} wins, {bought} fish and {g.AddIncomeLV.Value - 1} upgrades: expected {least}..{most}"
            : null;
    }
}
