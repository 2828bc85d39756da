namespace ReefRush.Tests.Persistence;

/// <summary>Saved texts that are JSON but hold escapes no text can be made of.</summary>
public sealed class UndecodableSaveTests : SaveTestBase
{
    private const string Unreadable = "[SaveLoadSystem] The saved game under \"Data\" could not be read (";

    [Theory]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("{\"Game\":{\"\\ud800\":{\"value\":1}}}")]
    [InlineData("{\"Game\":{\"Coins\":{\"\\udfff\":1}}}")]
    [InlineData("{\"Game\":{\"fishes\":[{\"\\ud800\\u0041\":{\"value\":1}}]}}")]
    public void ALoneSurrogateTakesTheUnreadableSavePath(string stored)
    {
        var fx = Open(storedData: stored);

        TreeAssert.IsNew(SLS.Data);
        var warning = Assert.Single(Warnings);
        Assert.StartsWith(Unreadable, warning);
        Assert.Equal(stored, File.ReadAllText(KeptAs(warning)));

        // The game goes on and saves over the text it could not read.
        fx.Game.Coins.Value = 5;
        fx.Step();
        Assert.Equal(5, Open().Game.Coins.Value);
        Assert.Single(Warnings);
    }
}
