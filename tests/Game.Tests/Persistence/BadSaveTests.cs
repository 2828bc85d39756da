/*
 * Checks that a saved game which cannot be read is set aside and never stops the game from
 * starting. Open starts the game on the given stored text, or on what is already stored when none
 * is given. The warning it logs names the copy, and KeptAs takes the path from there so that the
 * tests can read the file.
 */
namespace ReefRush.Tests.Persistence;

public sealed class BadSaveTests : SaveTestBase
{
    /// <summary>
    /// Ends at the opening bracket because the reason that follows differs from case to case.
    /// </summary>
    private const string Unreadable = "[SaveLoadSystem] The saved game under \"Data\" could not be read (";

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":5}}")]
    [InlineData("   ")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":5}}} trailing")]
    [InlineData("{\"Game\":null}")]
    [InlineData("{\"Game\":{\"Coins\":null}}")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":\"5\"}}}")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":5.5}}}")]
    [InlineData("{\"Game\":{\"Coins\":{\"value\":99999999999}}}")]
    [InlineData("{\"Game\":{\"Result\":{\"value\":\"lots\"}}}")]
    [InlineData("{\"Game\":{\"fishes\":{}}}")]
    [InlineData("{\"Game\":{\"fishes\":[null]}}")]
    [InlineData("{\"Settings\":{\"SoundEnabled\":{\"value\":1}}}")]
    public void UnreadableTextIsKeptAsideWithAWarningAndANewGameStarts(string stored)
    {
        // The cases range from broken or cut-off JSON to valid JSON of the wrong shape, such as a
        // null section, a fraction in a whole number cell or 99999999999, which is too large for
        // an int.
        var fx = Open(storedData: stored);

        TreeAssert.IsNew(SLS.Data);
        var warning = Assert.Single(Warnings);
        Assert.StartsWith(Unreadable, warning);
        var aside = KeptAs(warning);
        Assert.Equal(aside, Assert.Single(AsideCopies));
        Assert.StartsWith("Data.corrupt-", Path.GetFileName(aside));
        Assert.Equal(stored, File.ReadAllText(aside));
        // Loading alone leaves the stored text as it was; only a later save replaces it.
        Assert.Equal(stored, fx.Stored);
    }

    [Fact]
    public void TheKeptTextOutlivesTheNextSaveAndARestart()
    {
        const string stored = "{\"Game\":{\"Coins\":{\"value\":";
        var fx = Open(storedData: stored);
        var aside = KeptAs(Assert.Single(Warnings));

        // Setting the value saves the new game over the bad text, so the second start reads it
        // without another warning.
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
        // Written straight to the preferences, so that the next start meets a different bad text
        // right after the first.
        first.SetString(SaveLoadSystem.DataKey, "second");

        Open();
        var secondAside = KeptAs(Warnings.Last());

        // Had both copies been given the same name, one of the two texts would be missing here.
        Assert.Equal("first", File.ReadAllText(firstAside));
        Assert.Equal("second", File.ReadAllText(secondAside));
    }
}
