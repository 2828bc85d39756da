/*
 * Lets a fish eat one or three enemies in the same frame and follows its body's X scale for 40
 * frames, to show that pops do not add up.
 */
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class EatingPopTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void FishEatenInOneFramePopTheBodyNoFurtherThanOneAndItEndsAtItsScale(int eaten)
    {
        // At level 8 eating cannot raise the level, so the scale to return to stays the same.
        using var stage = new RunnerStage(new StageOptions { FishLevel = 8, NeedVals = [1, 1, 1, 1, 1, 1, 1, 1, 1] });
        stage.StartLevel();
        stage.Step(2);
        var start = stage.Body.LocalScale.X;
        for (var i = 0; i < eaten; i++)
        {
            // All are placed before the next step, so their contacts share a frame.
            stage.SpawnEnemy(1).Transform.Position = stage.Fish.Transform.Position;
        }

        var widest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Step();
            widest = MathF.Max(widest, stage.Body.LocalScale.X);
        }

        Assert.True(widest > start * 1.2f, "the body pops");
        Assert.InRange(widest, start, (start * 1.35f) + 1e-4f);
        Assert.Equal(start, stage.Body.LocalScale.X, 4);
    }
}
