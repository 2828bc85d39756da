/*
 * Checks the hit point bars of the shark fight and the closing line of the lose screen. The helper
 * builds the bars on the fight overlay, then brings the fish to the finish line and waits for the
 * overlay to show. The long test then alternates waiting and tapping, comparing the bars with the
 * hit points after each exchange.
 */
using UI;

namespace ReefRush.Tests.Runner;

public sealed class FightBarsTests
{
    /// <summary>
    /// The caller owns the returned stage and must dispose it.
    /// </summary>
    private static (RunnerStage Stage, FightBars Bars) Fight()
    {
        var stage = new RunnerStage(new StageOptions { FishLevel = 8, ForwardSpeed = 5f });
        var bars = FightBarsBuilder.Build(stage.Fish.finishCanvas!.Transform, stage.Fish);
        stage.StartLevel();
        stage.TouchFinishLine();
        Assert.True(stage.Driver.RunUntil(() => stage.Fish.finishCanvas!.ActiveSelf, 200), "the fight never began");
        return (stage, bars);
    }

    [Fact]
    public void TheBarsFollowBothSidesHitPointsAndEveryBiteFlashesAndPopsItsNumber()
    {
        var (stage, bars) = Fight();
        using var _ = stage;
        var fishBar = bars.fishBar!;
        var sharkBar = bars.sharkBar!;
        Assert.Equal((5, "5/5", 1f), (sharkBar.Shown, sharkBar.count!.Text, sharkBar.fill!.FillAmount));

        // The shark's first lunge lands about 0.15 s into the fight.
        stage.StepSeconds(0.3f);
        Assert.Equal((6, "6/7", 1), (fishBar.Shown, fishBar.count!.Text, fishBar.HitsSeen));
        Assert.Equal(6f / 7f, fishBar.fill!.FillAmount, 3);
        Assert.True(fishBar.hit!.Color.A > 0f, "the fish's bite number shows");

        stage.Tap();
        stage.Step();
        Assert.Equal((4, "4/5", 1), (sharkBar.Shown, sharkBar.count!.Text, sharkBar.HitsSeen));
        Assert.Equal(0.8f, sharkBar.fill!.FillAmount, 3);
        // The fill has dropped to 4 of 5, but the trail still stands at the old value.
        Assert.Equal(1f, sharkBar.TrailFill, 3);
        Assert.True(sharkBar.flash!.Color.A > 0.5f, "the shark's bar flashes");

        // The trail drains down to the fill; the flash and the number are gone.
        stage.StepSeconds(1f);
        Assert.Equal(0.8f, sharkBar.TrailFill, 3);
        Assert.Equal(0f, sharkBar.flash!.Color.A, 3);
        Assert.Equal(0f, sharkBar.hit!.Color.A, 3);

        // Three more bites take the shark from 4 to 1, leaving the fight open while the bars are
        // read.
        for (var i = 0; i < 3; i++)
        {
            stage.StepSeconds(0.8f);
            stage.Tap();
        }

        stage.Step();
        // Holds only when both the bar and the shark are at 1.
        Assert.Equal((1, stage.Shark.hp), (sharkBar.Shown, 1));
        Assert.Equal(stage.Fish.Hp, fishBar.Shown);
        // Each lunge costs the fish one hit point, so the hits seen equal the points lost.
        Assert.Equal(Fish.MaxHp - stage.Fish.Hp, fishBar.HitsSeen);
    }

    [Theory]
    [InlineData(1, 5, "So close! One more bite would have won.")]
    [InlineData(3, 5, "The shark had 3 of 5 bites left.")]
    [InlineData(5, 5, "The shark had 5 of 5 bites left.")]
    [InlineData(0, 5, "")]
    public void TheLoseScreenSaysHowCloseTheFightWas(int sharkHp, int sharkMaxHp, string text) =>
        Assert.Equal(text, LoseUI.Closeness(sharkHp, sharkMaxHp));
}
