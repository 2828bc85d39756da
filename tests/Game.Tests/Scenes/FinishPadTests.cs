/*
 * Checks that the finish pads read LV 1 to LV 8 in order, and that triggering the finish recolours
 * just the pad at index fishLevel - 1.
 */
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class FinishPadTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void ThePadsNameTheFishLevelsAndTheFinishLightsThePadOfTheFishsLevel(int fishLevel)
    {
        using var run = new GameRun(autoplay: false, fishLevel: fishLevel);
        run.RunUntilLevelLoaded(1);
        var pads = EngineObject.FindObjectOfType<FinishPadLabels>()!;
        Assert.Equal(Enumerable.Range(1, 8).Select(level => $"LV {level}"), pads.labels.Select(label => label.Text));
        // Read before the finish, because at fish level 1 this very pad gets the reached colour.
        var plain = pads.labels[0].Color;

        run.Game.LeveStart();
        run.Game.FinishTriggered();

        Assert.Equal(fishLevel, pads.Reached);
        for (var i = 0; i < pads.labels.Count; i++)
        {
            Assert.Equal(i == fishLevel - 1 ? pads.reachedColor : plain, pads.labels[i].Color);
        }
    }
}
