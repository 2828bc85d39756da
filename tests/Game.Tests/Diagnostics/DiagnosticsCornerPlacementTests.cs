/*
 * Checks that the frame-rate corner stays on the screen and clear of active buttons at several
 * screen sizes. A real GameRun is brought to the wanted state, F3 opens the corner, and its screen
 * rectangle is compared with the buttons.
 */
using ReefRush.Tests.Scenes;
using ReefRush.Tests.Screens;
using Shoal;

namespace ReefRush.Tests.Diagnostics;

public sealed class DiagnosticsCornerPlacementTests
{
    [Theory]
    [InlineData(2, 1080, 1920)]
    [InlineData(2, 540, 960)]
    [InlineData(2, 1600, 900)]
    [InlineData(1, 1080, 1920)]
    [InlineData(1, 1600, 900)]
    public void TheFrameRateCornerCoversNoButtonOnTheBoardOrInTheRun(int level, int width, int height)
    {
        using var run = new GameRun(autoplay: false, level: level, screenWidth: width, screenHeight: height);
        run.RunUntilLevelLoaded(level);
        run.Driver.RunSeconds(0.6f);
        if (level == 1)
        {
            // Level 1 is taken past its start panel into the run, while level 2 is checked as it
            // stands after loading.
            var loop = new LevelLoop(run);
            loop.PlayToStartPanel();
            loop.StartLevel();
        }

        run.Engine.Input.KeyDown(Key.F3);
        run.Step();
        run.Engine.Input.KeyUp(Key.F3);
        run.Step();

        var corner = EngineObject.FindObjectOfType<DiagnosticsCorner>()!.corner!;
        Assert.True(corner.ActiveInHierarchy);
        var area = UIObject.RectOf(corner).GetScreenRect();
        Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= width && area.YMax <= height, $"The corner {area} leaves the screen.");
        ButtonClearance.AssertClear(area, "The frame-rate corner", ButtonClearance.ActiveButtons());
    }
}
