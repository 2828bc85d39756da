/*
 * Checks the repair of board values on loading: FishCount is held to 0 to 100, MaxFishLevel to 1
 * to 8 and each fish level to 0 to 7, and a short fish array is filled up to 100 entries. A repair
 * gives one warning that begins with the Repaired text, while values on the edge of a range pass
 * silently.
 */
namespace ReefRush.Tests.Persistence;

public sealed class SaveRepairTests : SaveTestBase
{
    private const string Repaired = "[SaveLoadSystem] The saved game under \"Data\" had values out of range and was repaired: ";

    [Theory]
    [InlineData("FishCount", "250", 100, 1)]
    [InlineData("FishCount", "-3", 0, 1)]
    [InlineData("MaxFishLevel", "0", 1, 1)]
    [InlineData("MaxFishLevel", "12", 1, 8)]
    public void BoardCountsOutOfRangeAreSetToTheNearestValidValue(string cell, string stored, int fishCount, int maxFishLevel)
    {
        // Coins is valid and differs from its initial 0, so the test also shows that the repair
        // leaves sound cells alone.
        var text = SavedText.Build(new Dictionary<string, string> { [cell] = stored, ["Coins"] = "77" });
        var fx = Open(storedData: text);

        Assert.Equal(fishCount, fx.Game.FishCount.Value);
        Assert.Equal(maxFishLevel, fx.Game.MaxFishLevel.Value);
        Assert.Equal(77, fx.Game.Coins.Value);
        var warning = Assert.Single(Warnings);
        Assert.StartsWith(Repaired + $"{cell} {stored} is now ", warning);
        Assert.Equal(text, File.ReadAllText(KeptAs(warning)));
    }

    [Fact]
    public void FishLevelsOutOfRangeAreSetToTheNearestBoardLevel()
    {
        var levels = new int[100];
        levels[0] = -1;
        levels[3] = 9;
        // 7 is the highest valid level, so this entry must stay and must not appear in the
        // warning.
        levels[4] = 7;
        var fx = Open(storedData: SavedText.Build(fishLevels: levels));

        Assert.Equal(new[] { 0, 0, 0, 7, 7, 0 }, TreeAssert.FishLevels(fx.Game)[..6]);
        Assert.StartsWith(Repaired + "fishes[0].FishLv -1 is now 0; fishes[3].FishLv 9 is now 7.", Assert.Single(Warnings));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(99)]
    public void AShortFishArrayIsFilledUpToEveryBoardPlace(int count)
    {
        // A count of 5 gives levels 1 to 5, to which loading must add 95 zeros; a count of 0 gives
        // an empty array.
        var levels = Enumerable.Range(1, count).Select(i => i % 8).ToArray();
        var fx = Open(storedData: SavedText.Build(new Dictionary<string, string> { ["FishCount"] = "100" }, levels));

        Assert.Equal(levels.Concat(new int[100 - count]), TreeAssert.FishLevels(fx.Game));
        Assert.StartsWith(Repaired + $"fishes had {count} entries", Assert.Single(Warnings));

        SLS.Save();
        // The filled array is what gets saved, so the next load finds all 100 entries.
        Assert.Equal(SavedText.Build(new Dictionary<string, string> { ["FishCount"] = "100" }, TreeAssert.FishLevels(fx.Game)), fx.Stored);
    }

    [Fact]
    public void ValuesAtTheEdgesOfTheirRangesAreLeftAlone()
    {
        var levels = new int[100];
        levels[99] = 7;
        var text = SavedText.Build(new Dictionary<string, string> { ["FishCount"] = "100", ["MaxFishLevel"] = "8" }, levels);
        var fx = Open(storedData: text);

        SLS.Save();

        Assert.Equal(text, fx.Stored);
        Assert.Empty(Warnings);
        // This text replaces the one just saved and tests the lower end, where an empty board is
        // valid.
        fx = Open(storedData: SavedText.Build(new Dictionary<string, string> { ["FishCount"] = "0" }));
        Assert.Equal(0, fx.Game.FishCount.Value);
        Assert.Empty(Warnings);
    }
}
