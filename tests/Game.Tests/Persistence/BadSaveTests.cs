/*
 * Checks what a start does with a saved game it cannot fully read. Open puts a text in the store
 * and starts the save system; the tests then look at the loaded tree, the logged warning, the copy
 * kept aside and the notice for the player. Text that is no object tree gives a new game and a
 * "corrupt" copy, while a readable tree with a damaged value is repaired in that value and gives a
 * "repaired" copy. KeptAs takes the path of the copy out of the warning, and warnings add up over
 * several calls of Open within a test.
 */
namespace ReefRush.Tests.Persistence;

public sealed class BadSaveTests : SaveTestBase
{
    /// <summary>
    /// Ends at the opening bracket because the reason that follows differs from text to text.
    /// </summary>
    private const string Unreadable = "[SaveLoadSystem] The saved game under \"Data\" could not be read (";

    /// <summary>
    /// The cases cover plain words, a missing last brace, blank space, valid JSON whose root is an
    /// array or a number, and a whole tree with extra text behind it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":5}}")]
    [InlineData("   ")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":5}}} trailing")]
    public void TextThatIsNoTreeIsKeptAsideWithAWarningAndANewGameStarts(string stored)
    {
        var fx = Open(storedData: stored);

        TreeAssert.IsNew(SLS.Data);
        var warning = Assert.Single(Warnings);
        Assert.StartsWith(Unreadable, warning);
        var aside = KeptAs(warning);
        Assert.Equal(aside, Assert.Single(AsideCopies));
        Assert.StartsWith("Data.corrupt-", Path.GetFileName(aside));
        Assert.Equal(stored, File.ReadAllText(aside));
        // Loading alone does not touch the store: the bad text stays there until the new game is
        // first saved.
        Assert.Equal(stored, fx.Stored);
        Assert.StartsWith("Your saved game could not be read, so a new game was started. A copy of it is in " + aside, fx.System.LoadNotice);
    }

    // Each text keeps Level 7 and 300 coins beside one damaged value, which alone takes its initial value.
    [Theory]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"FishPrice\":null}", "Game.FishPrice must be an object, not null")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"FishPrice\":{\"value\":\"5\"}}", "Game.FishPrice.value must be a whole number")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"FishPrice\":{\"value\":5.5}}", "Game.FishPrice.value must be a whole number")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"FishPrice\":{\"value\":99999999999}}", "Game.FishPrice.value must be a whole number")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"FishPrice\":{\"value\":\"\\ud800\"}}", "Game.FishPrice.value must be a whole number")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"Result\":{\"value\":\"lots\"}}", "Game.Result.value must be")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"Result\":{\"value\":\"\\udbff\"}}", "Game.Result.value must be")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"fishes\":{}}", "Game.fishes must be an array, not an object")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"fishes\":[null]}", "Game.fishes[0] must be an object, not null")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300},\"fishes\":[{\"FishLv\":{\"value\":0}},{\"FishLv\":{\"value\":1.5}}]}", "Game.fishes[1].FishLv.value must be a whole number")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300}},\"Settings\":{\"SoundEnabled\":{\"value\":1}}", "Settings.SoundEnabled.value must be true or false")]
    [InlineData("\"Game\":{\"Level\":{\"value\":7},\"Coins\":{\"value\":300}},\"Settings\":{\"SoundEnabled\":{\"value\":\"\\udc00\"}}", "Settings.SoundEnabled.value must be true or false")]
    public void ADamagedValueTakesItsInitialValueAndTheRestStands(string inner, string named)
    {
        // The cases leave out the outermost braces, which are added here.
        var fx = Open(storedData: "{" + inner + "}");

        // 50 and true are the initial fish price and sound setting. They hold in each case,
        // because the value is either the damaged one or not in the text at all.
        Assert.Equal((7, 300, 50, true), (fx.Game.Level.Value, fx.Game.Coins.Value, fx.Game.FishPrice.Value, fx.Settings.SoundEnabled.Value));
        // A damaged fish entry, or a damaged list, still leaves the full number of slots, each at
        // level 0.
        Assert.All(fx.Game.fishes.Take(GameData.FishSlots), fish => Assert.Equal(0, fish.FishLv.Value));
        var warning = Assert.Single(Warnings);
        Assert.Contains(named, warning);
        Assert.StartsWith("Data.repaired-", Path.GetFileName(KeptAs(warning)));
        Assert.StartsWith("Part of your saved game was damaged and has been repaired", fx.System.LoadNotice);
        Assert.Contains(KeptAs(warning), fx.System.LoadNotice);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyOrMissingSavedGameBesideProgressIsKeptAsideAndTold(bool emptyEntry)
    {
        // The first start only supplies the store. A level is then written there under the
        // analytics key, so the second start finds signs of earlier play beside an empty or
        // missing saved game.
        var first = Open().Engine.Preferences;
        first.SetInt(Analytics.AnalyticsHelper.LevelKey, 6);
        if (emptyEntry)
        {
            first.SetString(SaveLoadSystem.DataKey, "");
        }

        var fx = Open();

        TreeAssert.IsNew(SLS.Data);
        var warning = Assert.Single(Warnings);
        Assert.Contains(emptyEntry ? "holds no saved game" : "is missing while the store shows progress", warning);
        // There is no saved text to copy here, so the copy must hold the other entries of the
        // store, among them the recorded level.
        Assert.Contains("\"AH_GA_Level\"", File.ReadAllText(KeptAs(warning)));
        Assert.StartsWith("Your saved game could not be read", fx.System.LoadNotice);
    }

    [Fact]
    public void AFirstRunIsNoReset()
    {
        // The counterpart of the case above: with no saved game and no sign of progress, nothing
        // was lost, so there is neither warning nor notice.
        var fx = Open();

        Assert.Empty(Warnings);
        Assert.Null(fx.System.LoadNotice);
    }

    [Fact]
    public void TheKeptTextOutlivesTheNextSaveAndARestart()
    {
        const string stored = "{\"Game\":{\"Coins\":{\"value\":";
        var fx = Open(storedData: stored);
        var aside = KeptAs(Assert.Single(Warnings));

        // The new game's first change replaces the bad text in the store. The restart must then
        // read 3 coins, add no second warning and leave the earlier copy as it was.
        fx.Game.Coins.Value = 3;
        fx = Open();

        Assert.Equal(3, fx.Game.Coins.Value);
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.Single(Warnings);
    }

    [Fact]
    public void ASecondBadTextInTheSameSecondGetsACopyOfItsOwn()
    {
        var first = Open(storedData: "first").Engine.Preferences;
        var firstAside = KeptAs(Warnings.Single());
        first.SetString(SaveLoadSystem.DataKey, "second");

        // Both starts normally fall within one second, so a copy named only by a time in whole
        // seconds would overwrite the first.
        Open();
        var secondAside = KeptAs(Warnings.Last());

        Assert.Equal("first", File.ReadAllText(firstAside));
        Assert.Equal("second", File.ReadAllText(secondAside));
    }
}
