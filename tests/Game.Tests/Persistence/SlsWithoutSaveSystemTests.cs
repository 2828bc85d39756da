namespace ReefRush.Tests.Persistence;

public sealed class SlsWithoutSaveSystemTests : SaveTestBase
{
    private const string TooEarly = "[SLS] The saved game was read before a SaveLoadSystem had loaded it";

    [Fact]
    public void AReadWithoutASaveSystemGetsANewUnsavedGameAndOneWarning()
    {
        ReachASaveSystemOnce();
        var first = SLS.Data;
        first.Game.Coins.Value = 5;
        SLS.Save();

        Assert.Same(first, SLS.Data);
        Assert.Equal(5, SLS.Data.Game.Coins.Value);
        Assert.StartsWith(TooEarly, Assert.Single(Warnings));
    }

    [Fact]
    public void TheSaveSystemsGameReplacesTheStandInAndALaterGapStartsAfresh()
    {
        ReachASaveSystemOnce();
        SLS.Data.Game.Coins.Value = 5;

        var fx = Open();
        Assert.Same(fx.System.Data, SLS.Data);
        TreeAssert.IsNew(SLS.Data);

        fx.Dispose();
        TreeAssert.IsNew(SLS.Data);
        // One warning per gap: before Open and after Dispose.
        Assert.Equal(2, Warnings.Count(w => w.StartsWith(TooEarly, StringComparison.Ordinal)));
    }

    // Drops a stand-in that an earlier test may have left, as any read through a save system does.
    private void ReachASaveSystemOnce()
    {
        _ = Open().System;
        Assert.NotNull(SLS.Data);
        Fx.Dispose();
    }
}
