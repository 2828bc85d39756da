/*
 * Checks how a stored cell reacts to writes: an equal value is ignored, while a new one marks the
 * game for saving and then calls the listeners. Most tests open an engine and read its write count
 * and stored text; the last two use bare cells with no save system.
 */
namespace ReefRush.Tests.Persistence;

public sealed class StoredValueTests : SaveTestBase
{
    [Fact]
    public void WritingTheCurrentValueAgainNeitherSavesNorNotifies()
    {
        var fx = Open();
        var heard = 0;
        fx.Game.Coins.OnValueChanged += _ => heard++;
        // This first NaN is a real change. NaN == NaN is false, so the repeat below stays silent
        // only if the cell compares as Equals does.
        fx.Game.Result.Value = float.NaN;
        var writes = fx.Writes;

        fx.Game.Coins.Value = 0;
        fx.Game.Result.Value = float.NaN;
        fx.Settings.SoundEnabled.Value = true;

        Assert.Equal(0, heard);
        Assert.Equal(writes, fx.Writes);
    }

    [Fact]
    public void WritingANewValueMarksTheGameChangedAndThenNotifiesEachListenerOnce()
    {
        var fx = Open();
        var heard = new List<string>();
        fx.Game.Coins.OnValueChanged += v => heard.Add($"first {v}, save asked: {fx.System.needSave}");
        fx.Game.Coins.OnValueChanged += v => heard.Add($"second {v}");

        fx.Game.Coins.Value = 7;

        Assert.Equal(new[] { "first 7, save asked: True", "second 7" }, heard);
        // Setting the value only asks for a save; the text is written when a frame runs.
        Assert.Equal(0, fx.Writes);
        fx.Step();
        Assert.Equal(1, fx.Writes);
        Assert.Contains("\"Coins\":{\"value\":7}", fx.Stored);
    }

    [Fact]
    public void AListenerThatWritesAnotherValueJoinsTheSameWrite()
    {
        var fx = Open(saveDelay: 2f);
        fx.Game.Coins.OnValueChanged += v => fx.Game.LevelMax.Value = v * 10;

        fx.Game.Coins.Value = 3;
        fx.Step();

        Assert.Equal(1, fx.Writes);
        Assert.Contains("\"LevelMax\":{\"value\":30}", fx.Stored);
        // At 60 frames a second, 125 frames outlast the 2 second cool-down, so a second write
        // still pending would show here.
        fx.Step(125);
        Assert.Equal(1, fx.Writes);
    }

    [Fact]
    public void WithoutASaveSystemAWriteStillChangesAndNotifies()
    {
        var cell = new StoredValue<int>(1);
        var heard = new List<int>();
        cell.OnValueChanged += heard.Add;

        cell.Value = 2;

        Assert.Equal(2, cell.Value);
        Assert.Equal(new[] { 2 }, heard);
    }

    [Fact]
    public void ACellMadeWithoutAnArgumentHoldsANewTOrTheDefault()
    {
        Assert.Equal(0, new StoredValue<int>().Value);
        Assert.Equal(0f, new StoredValue<float>().Value);
        Assert.False(new StoredValue<bool>().Value);
        // string has no parameterless constructor, so it falls back to null, while a List gets an
        // empty instance.
        Assert.Null(new StoredValue<string>().Value);
        Assert.Empty(new StoredValue<List<int>>().Value);
    }
}
