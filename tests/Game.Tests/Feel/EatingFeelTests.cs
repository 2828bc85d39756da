/*
 * Plays bites and push-backs on a runner stage and checks the feedback around them: floating
 * numbers, bubble bursts, the level ring, the flash, the thump and the camera shake. FeelStage
 * builds the stage, the pools and the fish's feel, starts the level and runs a frame. Each test
 * then brings enemies onto the fish and looks at what is showing, often stepping on to see it end.
 */
using System.Numerics;
using ReefRush.Tests.Runner;
using Shoal;

namespace ReefRush.Tests.Feel;

public sealed class EatingFeelTests
{
    /// <summary>
    /// The second entry is the points needed to leave level 1. A level 1 enemy is worth 2, so a
    /// single bite is enough, and the 1000s keep further levels out of reach.
    /// </summary>
    private static readonly int[] LevelUpAtFirstBite = [0, 2, 1000, 1000, 1000, 1000, 1000, 1000, 1000];

    [Theory]
    [InlineData(-2.5f, true)]
    [InlineData(0f, true)]
    [InlineData(2.5f, false)]
    public void TheNumberFloatsOnTheSideOfTheTracksMiddleSoAFishAtTheEdgeKeepsItInView(float lane, bool right)
    {
        using var feel = new FeelStage(new StageOptions { FishLevel = 3 });
        feel.Stage.Player.LocalPosition = new Vector3(lane, 0f, 0f);
        var enemy = feel.Stage.SpawnEnemy(1);

        feel.Stage.Touch(enemy);

        var number = Assert.Single(FeelStage.ShowingNumbers);
        // The middle lane counts with the left side: at 0 the number goes right, and only a fish
        // on the right gets it on its left.
        Assert.Equal(right, number.Transform.Position.X > feel.Stage.Player.Position.X);
    }

    [Theory]
    [InlineData(1, "+2")]
    [InlineData(3, "+9")]
    public void AFishEatenFloatsItsPointsOverTheFishAndBurstsBubblesWhereItWas(int level, string text)
    {
        using var feel = new FeelStage(new StageOptions { FishLevel = 3 });
        var enemy = feel.Stage.SpawnEnemy(level);

        feel.Stage.Touch(enemy);

        var number = Assert.Single(FeelStage.ShowingNumbers);
        Assert.Equal(text, number.label!.Text);
        // The sideways offset is kept, so that after the fish moves to x = 2 the number can be
        // checked at 2 plus the same offset.
        var besideFish = number.Transform.Position.X - feel.Stage.Player.Position.X;
        Assert.True(besideFish > 0f);
        var burst = Assert.Single(FeelStage.PlayingBursts);
        Assert.Equal(feel.Stage.Fish.Transform.Position, burst.Transform.Position);

        // It rises over the fish as the fish slides across the lane, then goes back to its pool.
        feel.Stage.Player.LocalPosition = new Vector3(2f, 0f, 0f);
        feel.Stage.StepSeconds(0.4f);
        Assert.True(number.Risen > 0.5f);
        Assert.Equal(feel.Stage.Player.Position.X + besideFish, number.Transform.Position.X, 3);
        // By 0.9 s in all, both the number and the burst have finished.
        feel.Stage.StepSeconds(0.5f);
        Assert.Empty(FeelStage.ShowingNumbers);
        Assert.Empty(FeelStage.PlayingBursts);
        Assert.Equal(number.poolParent, number.Transform.Parent);
    }

    [Fact]
    public void TheNumbersComeFromTheirPoolAndAreReusedNotMade()
    {
        using var feel = new FeelStage();
        var pooled = FeelStage.Numbers;
        Assert.Equal(FeelTemplates.PoolSize, pooled.Count);

        // Twenty bites in one frame need twenty numbers at once, so the pool must hold at least
        // that many for the later comparison to pass.
        feel.EatAtOnce(20);
        var shown = FeelStage.ShowingNumbers;
        Assert.Equal(20, shown.Count);
        feel.Stage.StepSeconds(1f);
        // The second before this has returned all twenty. The ten bites take one frame each, about
        // 0.17 s together, so the first number is still showing when the last appears.
        for (var i = 0; i < 10; i++)
        {
            feel.EatAtOnce(1);
        }

        // The list compares equal only if it has the same copies in the same order, so a newly
        // made one would fail here.
        Assert.Equal(pooled, FeelStage.Numbers);
        Assert.Equal(10, FeelStage.ShowingNumbers.Count);
    }

    [Fact]
    public void ALevelGainedRingsAndFlashesAndAPlainBiteDoesNeither()
    {
        // The threshold of 4 takes two bites of 2 points: the first leaves the fish at level 1 and
        // the second raises it to level 2.
        using var feel = new FeelStage(new StageOptions { NeedVals = [0, 4, 1000, 1000, 1000, 1000, 1000, 1000, 1000] });

        feel.EatAtOnce(1);
        Assert.False(feel.Feel.ring!.IsPlaying);
        Assert.False(feel.Feel.flash!.IsPlaying);

        feel.EatAtOnce(1);
        Assert.Equal(2, feel.Stage.Fish.state);
        Assert.True(feel.Feel.ring.IsPlaying);
        Assert.True(feel.Feel.flash.IsPlaying);
        Assert.True(feel.Feel.ring.ring!.GameObject.ActiveInHierarchy);

        feel.Stage.StepSeconds(0.6f);
        Assert.False(feel.Feel.ring.ring.GameObject.ActiveSelf);
        Assert.False(feel.Feel.flash.image!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APushBackThumpsOnceSquashesTheBodyAndLeavesItAtItsLevelScale()
    {
        using var feel = new FeelStage(new StageOptions { FishLevel = 2 });
        // Read before the hit, as this is the scale the body must come back to.
        var scale = feel.Stage.Body.LocalScale;

        feel.Stage.Touch(feel.Stage.SpawnEnemy(5));

        Assert.Equal(1, feel.Thumps);
        // Three frames in, the squash is still under way; 1.1 s later it is over, and the small
        // tolerance absorbs float error.
        feel.Stage.Step(3);
        Assert.NotEqual(scale, feel.Stage.Body.LocalScale);
        feel.Stage.StepSeconds(1.1f);
        Assert.True(Vector3.Distance(scale, feel.Stage.Body.LocalScale) < 1e-4f);
    }

    // Reduce motion takes away the camera's shake, the flash and the numbers' rise; the ring and the bubbles stay.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReduceMotionStillsTheShakeTheFlashAndTheNumbers(bool reduced)
    {
        // The bite below must also gain a level, as otherwise neither ring nor flash would play in
        // either row.
        using var feel = new FeelStage(new StageOptions { NeedVals = LevelUpAtFirstBite }, reducedMotion: reduced);

        feel.EatAtOnce(1);
        var number = Assert.Single(FeelStage.ShowingNumbers);
        var shownAt = number.Transform.Position.Y;
        Assert.Equal(!reduced, feel.Feel.flash!.IsPlaying);
        Assert.True(feel.Feel.ring!.IsPlaying);
        Assert.Single(FeelStage.PlayingBursts);
        // The wait gives the number time to rise, so an unchanged height means the rise is off,
        // not that it has yet to begin.
        feel.Stage.StepSeconds(0.3f);
        Assert.Equal(!reduced, number.Risen > 0f);
        Assert.Equal(reduced, number.Transform.Position.Y == shownAt);

        feel.Stage.Touch(feel.Stage.SpawnEnemy(6));
        // The shake is seen as a tween running on the camera rig, checked right after a stronger
        // fish has pushed the player back.
        Assert.Equal(!reduced, Tween.IsTweening(feel.Stage.Rig.Transform));
    }
}
