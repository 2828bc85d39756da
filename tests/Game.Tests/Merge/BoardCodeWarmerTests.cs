using Shoal;

namespace ReefRush.Tests.Merge;

public sealed class BoardCodeWarmerTests
{
    // A component added to the board later and left off the list would compile in the board's first frame again.
    [Fact]
    public void EveryComponentOfTheGamesOwnOnTheBoardIsWarmed()
    {
        using var stage = new BoardStage(BoardStage.Saved(1, 1, 2));

        var ofTheGame = stage.Board.Root.GetComponentsInChildren<Component>(includeInactive: true)
            .Select(component => component.GetType())
            .Where(type => type.Assembly == typeof(MergeField).Assembly)
            .Distinct()
            .ToList();

        Assert.NotEmpty(ofTheGame);
        Assert.Empty(ofTheGame.Except(BoardCodeWarmer.Types).Select(type => type.Name));
    }

    // It runs on a worker thread, where no engine is: a call into the board's code there would throw
    // on the engine's facades, and nothing it cannot compile may escape either.
    [Fact]
    public async Task WarmingCompilesTheBoardsCodeOnAWorkerWithoutAnEngine()
    {
        var prepared = await Task.Run(BoardCodeWarmer.PrepareAll);

        Assert.True(prepared > 100, $"{prepared} methods compiled.");
    }

    [Fact]
    public async Task WarmingStartsOnceInAProcess()
    {
        BoardCodeWarmer.StartOnce();
        var first = BoardCodeWarmer.Warming;
        BoardCodeWarmer.StartOnce();

        Assert.NotNull(first);
        Assert.Same(first, BoardCodeWarmer.Warming);
        Assert.True(await first > 0);
    }
}
