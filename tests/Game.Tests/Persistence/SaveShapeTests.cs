/*
 * Checks what loading does when keys in the saved text are misspelled, unknown or missing. Values
 * under keys that still match are taken, the others keep their initial values, and the whole text
 * is kept aside with one warning that names the keys. Most cases damage the complete text in Full
 * by way of ReplaceFirst.
 */
namespace ReefRush.Tests.Persistence;

/// <summary>Saved texts whose keys are not the ones the records are saved with.</summary>
public sealed class SaveShapeTests : SaveTestBase
{
    /// <summary>
    /// Level, Coins and the first fish level all differ from their initial values, so a value lost
    /// to a damaged key shows up as 1, 0 or 0.
    /// </summary>
    private static readonly string Full = SavedText.Build(new Dictionary<string, string> { ["Level"] = "6", ["Coins"] = "300" }, [3, 2, .. new int[98]]);

    /// <summary>
    /// Damage to Game loses all three values, while damage to one cell loses only its own. The
    /// settings and FishLV rows show that a difference in case alone makes a key unknown.
    /// </summary>
    public static TheoryData<string, string, int, int, int> DamagedKeys() => new()
    {
        // key as saved, key as damaged, Level, Coins, first fish level after loading
        { "\"Game\"", "\"Gam3\"", 1, 0, 0 },
        { "\"Level\"", "\"Levle\"", 1, 300, 3 },
        { "\"Coins\"", "\"Coin5\"", 6, 0, 3 },
        { "\"fishes\"", "\"fishez\"", 6, 300, 0 },
        { "\"Settings\"", "\"settings\"", 6, 300, 3 },
        { "\"FishLv\":{\"value\":3}", "\"FishLV\":{\"value\":3}", 6, 300, 0 },
        { "\"Coins\":{\"value\":300}", "\"Coins\":{\"valu\":300}", 6, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void ADamagedKeyIsKeptAsideWholeWithOneWarning(string saved, string damaged, int level, int coins, int firstFish)
    {
        // The closing quote is part of the searched key, so "Level" cannot match inside
        // "LevelMax".
        var stored = ReplaceFirst(Full, saved, damaged);
        var fx = Open(storedData: stored);

        Assert.Equal((level, coins, firstFish), (fx.Game.Level.Value, fx.Game.Coins.Value, fx.Game.fishes[0].FishLv.Value));
        var warning = Assert.Single(Warnings);
        Assert.Contains("had keys the game does not know (", warning, StringComparison.Ordinal);
        // A renamed key counts twice: its new name is unknown and its old name is missing.
        Assert.Contains("lacked keys the game expects (", warning, StringComparison.Ordinal);
        Assert.Equal(stored, File.ReadAllText(KeptAs(warning)));
    }

    /// <summary>
    /// Keys are named by their path from the root, such as Game.Level.old for a stray key inside a
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("{\"Game\":{\"Level\":{\"value\":4},\"Extra\":{\"value\":1}}}", "Game.Extra", "Game.LevelMax")]
    [InlineData("{\"Gam3\":{},\"Settings\":{\"SoundEnabled\":{\"value\":true},\"VibrationEnabled\":{\"value\":true}}}", "Gam3", "Game")]
    [InlineData("{\"Game\":{\"Level\":{\"value\":4,\"old\":1}}}", "Game.Level.old", "Game.LevelMax")]
    public void TheWarningNamesTheKeysThatDoNotMatch(string stored, string unknown, string missing)
    {
        Open(storedData: stored);

        var warning = Assert.Single(Warnings);
        Assert.Contains(unknown, warning, StringComparison.Ordinal);
        Assert.Contains(missing, warning, StringComparison.Ordinal);
        Assert.Single(AsideCopies);
    }

    [Fact]
    public void AMismatchedTextThatAlsoNeedsRepairGivesOneWarningAndOneCopy()
    {
        // One text with three faults: a misspelled key, a Level of 0 and a FishCount of 400, which
        // become 1 and 100.
        var stored = ReplaceFirst(SavedText.Build(new Dictionary<string, string> { ["Level"] = "0", ["FishCount"] = "400" }), "\"Coins\"", "\"Coin\"");
        var fx = Open(storedData: stored);

        Assert.Equal((1, 100), (fx.Game.Level.Value, fx.Game.FishCount.Value));
        var warning = Assert.Single(Warnings);
        Assert.Contains("Game.Coin", warning, StringComparison.Ordinal);
        Assert.Contains("Level 0 is now 1", warning, StringComparison.Ordinal);
        Assert.Single(AsideCopies);
    }

    [Fact]
    public void ACompleteTextIsTakenWithoutAWordOrACopy()
    {
        var fx = Open(storedData: Full);
        fx.Game.Coins.Value = 301;
        fx.Step();
        // Reading once more shows that the text the game itself wrote is also accepted.
        Open();

        Assert.Empty(Warnings);
        Assert.Empty(AsideCopies);
    }

    [Fact]
    public void TheNextSaveWritesTheTextWholeSoTheWarningIsNotRepeated()
    {
        var fx = Open(storedData: ReplaceFirst(Full, "\"Coins\"", "\"Coin5\""));
        fx.Game.Coins.Value = 1;
        fx.Step();

        fx = Open();

        // The log covers both engines, so the one warning is from the first start and the second
        // added none.
        Assert.Single(Warnings);
        Assert.Equal((6, 1), (fx.Game.Level.Value, fx.Game.Coins.Value));
    }

    private static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        // Without this check, a key that is not in the text would leave it undamaged, and the test
        // would fail later for a less obvious reason.
        Assert.True(at >= 0, $"{what} is not in the text");
        return string.Concat(text.AsSpan(0, at), with, text.AsSpan(at + what.Length));
    }
}
