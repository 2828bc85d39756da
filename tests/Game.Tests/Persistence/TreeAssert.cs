/*
 * Flattens a game tree into arrays so that tests can compare it in one assertion. IsNew builds on
 * Cells and FishLevels to check for the values of a new game.
 */
namespace ReefRush.Tests.Persistence;

/// <summary>Checks on whole saved-game trees.</summary>
public static class TreeAssert
{
    /// <summary>
    /// The order here is the order of the expected arrays. Result is missing because it is a float.
    /// </summary>
    public static int[] Cells(GameData game) =>
    [
        game.Level.Value, game.LevelMax.Value, game.Coins.Value, game.SESSION_LEVEL_PREFS_KEY.Value,
        game.LevelTime.Value, game.FishCount.Value, game.MaxFishLevel.Value, game.FishBuyVal.Value,
        game.AddIncomeLV.Value, game.IncomePrice.Value, game.AddFishLV.Value, game.FishPrice.Value,
    ];

    public static int[] FishLevels(GameData game) => game.fishes.Select(f => f.FishLv.Value).ToArray();

    public static void IsNew(SaveLoadData data)
    {
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 1, 1, 20, 1, 60, 1, 50 }, Cells(data.Game));
        Assert.Equal(0f, data.Game.Result.Value);
        // A new game has exactly 100 fish of level 0.
        Assert.Equal(new int[100], FishLevels(data.Game));
        Assert.True(data.Settings.SoundEnabled.Value);
        Assert.True(data.Settings.VibrationEnabled.Value);
    }
}
