/*
 * Pins the exact text the save system stores and checks that the same tree comes back from it. The
 * expected text comes from SavedText, and TreeAssert turns trees into values that can be compared
 * across engines. Reopening on the same data folder stands for a restart of the game.
 */
using Shoal;

namespace ReefRush.Tests.Persistence;

public sealed class SaveFormatTests : SaveTestBase
{
    [Fact]
    public void AFirstRunStartsANewTreeAndWritesNothingUntilAsked()
    {
        var fx = Open(saveDelay: 2f);
        fx.Step(10);

        TreeAssert.IsNew(SLS.Data);
        Assert.Equal(0, fx.Writes);
        Assert.False(fx.Engine.Preferences.HasKey("Data"));
    }

    [Fact]
    public void ANewTreeIsWrittenAsCompactJSONInDeclarationOrder()
    {
        var fx = Open();

        SLS.Save();

        Assert.Equal(SavedText.NewTree(), fx.Stored);
    }

    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void ResultIsWrittenAsTheShortestNumberAndReadBackUnchanged(float result, string written)
    {
        var fx = Open();

        // Without a cool-down the assignment writes at once, so the stored text can be checked on
        // the next line. JSON has no number form for NaN or the infinities, which is why those
        // cases expect quoted strings.
        fx.Game.Result.Value = result;
        Assert.Contains($"\"Result\":{{\"value\":{written}}}", fx.Stored);

        fx = Open();
        Assert.Equal(result, fx.Game.Result.Value);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void EveryValueSurvivesARestartAndTheNewCellsHaveNoListeners()
    {
        var fx = Open(saveDelay: 2f);
        var game = fx.Game;
        var heard = 0;
        game.Coins.OnValueChanged += _ => heard++;
        // This first change is written at once and opens the cool-down, so the values set after it
        // depend on the write at shutdown.
        game.Level.Value = 12;
        game.LevelMax.Value = 11;
        game.Coins.Value = 4321;
        game.SESSION_LEVEL_PREFS_KEY.Value = 5;
        game.LevelTime.Value = 37;
        game.Result.Value = 0.1f;
        game.FishCount.Value = 4;
        game.MaxFishLevel.Value = 6;
        game.FishBuyVal.Value = 21;
        game.AddIncomeLV.Value = 3;
        game.IncomePrice.Value = 86;
        game.AddFishLV.Value = 7;
        game.FishPrice.Value = 200;
        for (var i = 0; i < 100; i++)
        {
            // The remainder runs from 0 to 7, which stays within the board levels, so loading
            // repairs nothing.
            game.fishes[i].FishLv.Value = i % 8;
        }

        fx.Settings.SoundEnabled.Value = false;
        fx.Settings.VibrationEnabled.Value = false;
        var expected = TreeAssert.Cells(game);

        // Quitting writes what the cool-down still holds back; the next engine reads the folder afresh.
        fx = Open();
        var read = fx.Game;
        Assert.NotSame(game, read);
        Assert.Equal(expected, TreeAssert.Cells(read));
        Assert.Equal(0.1f, read.Result.Value);
        Assert.Equal(Enumerable.Range(0, 100).Select(i => i % 8), TreeAssert.FishLevels(read));
        Assert.False(fx.Settings.SoundEnabled.Value);
        Assert.False(fx.Settings.VibrationEnabled.Value);

        read.Coins.Value = 1;
        // The single call came from setting 4321 on the old tree; the change to the new tree must
        // not reach that listener.
        Assert.Equal(1, heard);
        Assert.Empty(LogLines.Messages(LogLevel.Warning));
    }
}
