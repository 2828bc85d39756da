using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class RunProgressTests
{
    [Fact]
    public void TheBarFollowsTheFishFromTheStartToTheFinishLineWithItsLevelAndTheNextAtItsEnds()
    {
        using var run = new GameRun(autoplay: false, fishLevel: 3);
        run.RunUntilLevelLoaded(1);
        var progress = EngineObject.FindObjectOfType<RunProgress>(includeInactive: true)!;
        Assert.False(progress.content!.ActiveSelf);

        var fish = run.Fish!;
        var start = fish.Transform.Position.Z;
        var finish = EngineObject.FindObjectOfType<FinishObject>()!.Transform.Position.Z;
        run.Game.LeveStart();
        run.Driver.RunSeconds(2f);

        Assert.True(progress.content.ActiveSelf);
        var expected = (fish.Transform.Position.Z - start) / (finish - start);
        Assert.InRange(expected, 0.05f, 0.5f);
        Assert.Equal(expected, progress.progressBar!.bar!.FillAmount, 2);
        Assert.Equal(("3", "4"), (progress.currentLevelText!.Text, progress.nextLevelText!.Text));

        run.Game.FinishTriggered();
        Assert.False(progress.content.ActiveSelf);
    }
}
