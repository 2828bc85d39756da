/*
 * Checks how texts that differ from the current tree in keys or length are read. Cells missing
 * from the text keep their initial values, unknown keys are passed over, and a fish array longer
 * than the board stays whole through loading and saving.
 */
namespace ReefRush.Tests.Persistence;

public sealed class SaveReadingTests : SaveTestBase
{
    public static TheoryData<string, int, int, bool> PartialTexts() => new()
    {
        // text, Level, Coins, SoundEnabled
        { "{}", 1, 0, true },
        { "{\"Game\":{\"Coins\":{\"value\":5}}}", 1, 5, true },
        { "{\"Game\":" + SavedText.Game(new Dictionary<string, string> { ["Coins"] = "8" }) + "}", 1, 8, true },
        { "{\"Settings\":{\"SoundEnabled\":{\"value\":false}}}", 1, 0, false },
        { "{\"Extra\":[1,{\"a\":null}],\"Game\":{\"Bogus\":{\"value\":\"x\"},\"Coins\":{\"note\":[],\"value\":9}}}", 1, 9, true },
        // A cell that is present without "value" is a new, empty cell, and a level of 0 is repaired.
        { "{\"Game\":{\"Level\":{}}}", 1, 0, true },
        { " {\"Game\" : {\"Level\" : {\"value\" : 3}}} \n", 3, 0, true },
    };

    [Theory]
    [MemberData(nameof(PartialTexts))]
    public void MissingKeysKeepTheirInitialValuesAndUnknownKeysChangeNothing(string stored, int level, int coins, bool sound)
    {
        var fx = Open(storedData: stored);

        Assert.Equal(level, fx.Game.Level.Value);
        Assert.Equal(coins, fx.Game.Coins.Value);
        Assert.Equal(sound, fx.Settings.SoundEnabled.Value);
        Assert.True(fx.Settings.VibrationEnabled.Value);
        Assert.Equal(50, fx.Game.FishPrice.Value);
        Assert.Equal(100, fx.Game.fishes.Length);
        // Each row lacks some expected key, even the one with a full Game, which has no Settings.
        // So each gives one warning and a copy that keeps the spaces and line break as well.
        Assert.Equal(stored, File.ReadAllText(KeptAs(Assert.Single(Warnings))));
    }

    [Fact]
    public void ALongerFishArrayIsTakenAsItIsAndWrittenBackWhole()
    {
        // 120 entries are more than the 100 of a new tree, and levels 0 to 7 are valid, so nothing
        // calls for a repair.
        var levels = Enumerable.Range(0, 120).Select(i => i % 8).ToArray();
        var stored = SavedText.Build(fishLevels: levels);
        var fx = Open(storedData: stored);

        Assert.Equal(levels, TreeAssert.FishLevels(fx.Game));
        SLS.Save();
        Assert.Equal(stored, fx.Stored);
        Assert.Empty(Warnings);
    }
}
