/*
 * Lets an AutoPlayer play the game headless until both sides of a fight have been bitten, then
 * draws that world in a window and checks the colours of the two health bars. The RunSession feeds
 * the player's input before each frame through the driver's script. The picture has the size the
 * world was laid out for, so fixed pixels can be read from it.
 */
using ReefRush.Desktop.Tests.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Fight;

public sealed class FightBarsWindowTests
{
    [WindowFact]
    public void BothHealthBarsAreDrawnOverTheFightInTheirColours()
    {
        using var folder = new TempFolder();
        using var world = new TestWorld(new TestWorldOptions
        {
            DataFolder = folder.Path,
            Scenes = GameScenes.Create((string?)null, AdsMode.Off),
            ScreenWidth = RenderTestWorld.Width,
            ScreenHeight = RenderTestWorld.Height,
            Start = false,
        });
        using var session = new RunSession(new AutoPlayer(), levels: null);
        // The world is created with Start = false so that this script is in place before the first
        // frame runs.
        world.Driver.Script = (_, input) => session.BeforeFrame(input);
        world.Start();
        session.Begin();

        // A top-level fish meets the shark at the end of the first level.
        SLS.Data.Game.MaxFishLevel.Value = 8;
        FightBars? bars = null;
        // The condition also stores the bars it finds, so they are set once this assertion has
        // passed.
        Assert.True(world.RunUntil(() => (bars = EngineObject.FindObjectOfType<FightBars>()) != null, 60 * 120), "The fight never began.");
        var fish = bars!.fishBar!;
        var shark = bars.sharkBar!;
        // Waiting for both flashes to fade out matters as much as the bites: a flash still showing
        // could change the colours read below.
        Assert.True(
            world.RunUntil(() => fish.HitsSeen > 0 && shark.HitsSeen > 0 && fish.flash!.Color.A == 0f && shark.flash!.Color.A == 0f, 60 * 5),
            "No bite landed on both sides.");

        // Each bar's left end, well inside the fill, at the bars' height (the overlay is scaled to half size).
        var picture = RenderWindow.Draw(world.Engine, "fight-bars", frames: 1);
        var left = picture[60, 236];
        var right = picture[310, 236];

        Assert.True(Picture.IsGreenish(left), $"The fish's bar should be green there: {Picture.Describe(left)}");
        Assert.True(Picture.IsReddish(right), $"The shark's bar should be red there: {Picture.Describe(right)}");
        // The fish's bar has to be below full and above empty, so the pixel near its left end
        // still lies in the fill.
        Assert.InRange(fish.Shown, 1, Fish.MaxHp - 1);
        Assert.InRange(shark.Shown, 1, 4);
    }
}
