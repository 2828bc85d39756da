/*
 * Checks the saved-game text in both directions: SaveDataReader.Parse turns text into a tree and
 * SaveTextWriter.ToText turns a tree back into text. Expected texts come from SavedText.Build, so
 * key order and number format are compared as well as values. TreeAssert flattens the fish and the
 * whole-number cells for comparison. Malformed shapes must end in a JsonException whose message
 * names the path.
 */
using System.Text.Json;

namespace ReefRush.Tests.Persistence;

/// <summary>The saved text of a whole tree, read and written straight through the save format.</summary>
public sealed class SaveTreeTextTests
{
    // Every cell away from its initial value, so that a key read into the wrong field or skipped shows.
    private static readonly string FullTree = SavedText.Build(
        new Dictionary<string, string>
        {
            ["Level"] = "12",
            ["LevelMax"] = "11",
            ["Coins"] = "-4321",
            ["SESSION_LEVEL_PREFS_KEY"] = "5",
            ["LevelTime"] = "37",
            ["Result"] = "0.1",
            ["FishCount"] = "4",
            ["MaxFishLevel"] = "6",
            ["FishBuyVal"] = "21",
            ["AddIncomeLV"] = "3",
            ["IncomePrice"] = "86",
            ["AddFishLV"] = "2147483647",
            ["FishPrice"] = "-2147483648",
        },
        Enumerable.Range(0, 100).Select(i => (i * 3) % 8).ToArray(),
        sound: false,
        vibration: true);

    [Fact]
    public void AFullTreeReadsIntoEveryFieldAndWritesBackByteForByte()
    {
        // The two int cells at the ends of the range show that no value passes through a narrower
        // type on the way.
        var data = SaveDataReader.Parse(FullTree);

        Assert.Equal([12, 11, -4321, 5, 37, 4, 6, 21, 3, 86, int.MaxValue, int.MinValue], TreeAssert.Cells(data.Game));
        // Result is the one float cell, so it is compared apart from the whole numbers.
        Assert.Equal(0.1f, data.Game.Result.Value);
        // The levels run 0, 3, 6, 1, 4, 7, 2, 5 and repeat, so neighbours differ and a shifted
        // fish shows.
        Assert.Equal(Enumerable.Range(0, 100).Select(i => (i * 3) % 8), TreeAssert.FishLevels(data.Game));
        Assert.False(data.Settings.SoundEnabled.Value);
        Assert.True(data.Settings.VibrationEnabled.Value);
        Assert.Equal(FullTree, new SaveTextWriter().ToText(data));
    }

    [Fact]
    public void MissingBoardEntriesAreWrittenAsEmptyFish()
    {
        var data = new SaveLoadData();
        // The null in the middle must keep its place: dropping it would move level 4 from index 2
        // to index 1.
        data.Game.fishes = [new GameData.Fish(), null!, new GameData.Fish()];
        data.Game.fishes[2].FishLv.value = 4;

        Assert.Equal(SavedText.Build(fishLevels: [0, 0, 4]), new SaveTextWriter().ToText(data));
    }

    /// <summary>
    /// Each case breaks the shape at another depth. Array entries appear in the path by zero-based
    /// index, so the fourth fish is fishes[3].
    /// </summary>
    [Theory]
    [InlineData("[]", "the saved game must be an object, not an array")]
    [InlineData("{\"Game\":7}", "Game must be an object, not a number")]
    [InlineData("{\"Game\":{\"Coins\":[]}}", "Game.Coins must be an object, not an array")]
    [InlineData("{\"Game\":{\"Result\":{\"value\":true}}}", "Game.Result.value must be a number, not true or false")]
    [InlineData("{\"Game\":{\"fishes\":{}}}", "Game.fishes must be an array, not an object")]
    [InlineData("{\"Game\":{\"fishes\":[{},null]}}", "Game.fishes[1] must be an object, not null")]
    [InlineData("{\"Game\":{\"fishes\":[{},{},{},{\"FishLv\":{\"value\":\"x\"}}]}}", "Game.fishes[3].FishLv.value must be a whole number from -2147483648 to 2147483647, not \"x\"")]
    [InlineData("{\"Game\":{\"fishes\":[{\"FishLv\":false}]}}", "Game.fishes[0].FishLv must be an object, not true or false")]
    [InlineData("{\"Settings\":{\"VibrationEnabled\":{\"value\":0}}}", "Settings.VibrationEnabled.value must be true or false, not 0")]
    public void TextOfAnotherShapeIsRefusedWithItsPath(string text, string message)
    {
        // Assert.Throws accepts this exact type and no subclass, so the parser's own derived
        // syntax error would fail here.
        var error = Assert.Throws<JsonException>(() => SaveDataReader.Parse(text));

        Assert.Equal(message, error.Message);
    }
}
