/*
 * Compares the run's progress bar with the fish's real position between its start and the finish
 * line, and checks the captions at its ends. The level is started and finished by direct calls,
 * and the bar shows only between the two.
 */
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
        // The share of the way covered: a fish 30 units along a 120 unit course gives 0.25.
        var expected = (fish.Transform.Position.Z - start) / (finish - start);
        // Makes sure the fish is under way but far from done, so a bar stuck at empty or full
        // cannot pass.
        Assert.InRange(expected, 0.05f, 0.5f);
        // The bar may trail the fish by the frame it was drawn in.
        Assert.InRange(progress.progressBar!.bar!.FillAmount, expected - 0.01f, expected + 0.01f);
        // The captions are the fish's level and the next, not the number of the level being
        // played.
        Assert.Equal(("3", "4"), (progress.currentLevelText!.Text, progress.nextLevelText!.Text));

        run.Game.FinishTriggered();
        Assert.False(progress.content.ActiveSelf);
    }

    [Fact]
    public void AtTheTopLevelTheBarAndTheFishsLabelSayMax()
    {
        // Level 8 is the fish's highest, so there is no next number to show.
        using var run = new GameRun(autoplay: false, fishLevel: 8);
        run.RunUntilLevelLoaded(1);
        var progress = EngineObject.FindObjectOfType<RunProgress>(includeInactive: true)!;

        run.Game.LeveStart();
        run.Driver.RunSeconds(0.5f);

        Assert.Equal(("8", "MAX"), (progress.currentLevelText!.Text, progress.nextLevelText!.Text));
        Assert.Equal("MAX", run.Fish!.progressText!.Text);
    }
}
