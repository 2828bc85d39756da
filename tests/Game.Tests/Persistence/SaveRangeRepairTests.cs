/*
 * Loads saves in which Level, LevelMax or Coins lies below its range, and checks that the value is
 * raised to the lowest allowed one, with one warning and the old text kept aside. That lowest
 * value is 1 for Level and 0 for the other two.
 */
namespace ReefRush.Tests.Persistence;

/// <summary>Progress values no level can be loaded or paid with, as a damaged save may hold them.</summary>
public sealed class SaveRangeRepairTests : SaveTestBase
{
    /// <summary>
    /// -2147483648 is the smallest int and has no positive counterpart, so a repair that worked by
    /// changing the sign would fail on it.
    /// </summary>
    [Theory]
    [InlineData("Level", "0", 1, 0, 0)]
    [InlineData("Level", "-7", 1, 0, 0)]
    [InlineData("Level", "-2147483648", 1, 0, 0)]
    [InlineData("LevelMax", "-1", 1, 0, 0)]
    [InlineData("LevelMax", "-2147483648", 1, 0, 0)]
    [InlineData("Coins", "-1", 1, 0, 0)]
    [InlineData("Coins", "-2147483648", 1, 0, 0)]
    public void ProgressBelowItsRangeIsRepaired(string cell, string stored, int level, int levelMax, int coins)
    {
        var text = SavedText.Build(new Dictionary<string, string> { [cell] = stored });
        var fx = Open(storedData: text);

        Assert.Equal((level, levelMax, coins), (fx.Game.Level.Value, fx.Game.LevelMax.Value, fx.Game.Coins.Value));
        var warning = Assert.Single(Warnings);
        Assert.Contains($"{cell} {stored} is now ", warning, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(KeptAs(warning)));

        // The repaired values are what the next save writes.
        SLS.Save();
        Assert.Equal(SavedText.Build(), fx.Stored);
    }

    /// <summary>
    /// The second row is the largest int in all three cells, so these values have no upper limit
    /// below that.
    /// </summary>
    [Theory]
    [InlineData("1", "0", "0")]
    [InlineData("2147483647", "2147483647", "2147483647")]
    public void ProgressAtTheEndsOfItsRangeIsLeftAlone(string level, string levelMax, string coins)
    {
        var fx = Open(storedData: SavedText.Build(new Dictionary<string, string> { ["Level"] = level, ["LevelMax"] = levelMax, ["Coins"] = coins }));

        Assert.Equal(int.Parse(level), fx.Game.Level.Value);
        Assert.Equal(int.Parse(coins), fx.Game.Coins.Value);
        Assert.Empty(Warnings);
    }
}
