/*
 * Checks that with LongerHints on, a touch that would otherwise clear a hint leaves it up, and
 * that the steering hint still goes after a real drag. Each test loads a level, turns the setting
 * on through SLS.Data and counts the hints left with Showing.
 */
using System.Numerics;
using ReefRush.Tests.Scenes;
using ReefRush.Tests.Screens;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

public sealed class LongerHintsTests
{
    [Fact]
    public void WithLongerHintsTheSteeringHintOutlastsATouchAndGoesOnceTheFishIsSteered()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        SLS.Data.Settings.LongerHints.Value = true;
        var loop = new LevelLoop(run);
        loop.PlayToStartPanel();
        loop.StartLevel();
        run.Driver.RunSeconds(1f);
        Assert.IsType<Tutorial_DragToMove>(Assert.Single(Showing()));

        run.Tap();
        run.Driver.RunSeconds(0.5f);
        Assert.Single(Showing());

        run.Engine.Input.PointerDown(new Vector2(540f, 700f));
        run.Step();
        // Ten moves of 15, one a frame, take the pointer from x 540 to 690, the point where it is
        // then released.
        for (var i = 1; i <= 10; i++)
        {
            run.Engine.Input.PointerMoved(new Vector2(540f + (i * 15f), 700f));
            run.Step();
        }

        run.Engine.Input.PointerUp(new Vector2(690f, 700f));
        run.Step();
        Assert.Empty(Showing());
    }

    [Fact]
    public void WithLongerHintsTheTapHintOutlastsATouchOfTheScreen()
    {
        using var run = new GameRun(autoplay: false, level: 3);
        run.RunUntilLevelLoaded(3);
        // This hint comes with the load, so the setting must also count for a hint already up.
        SLS.Data.Settings.LongerHints.Value = true;
        run.Driver.RunSeconds(1f);
        Assert.IsType<Tutorial_TapToPlay>(Assert.Single(Showing()));

        run.Tap();

        Assert.Single(Showing());
    }

    private static List<TutorialItem> Showing() =>
        EngineObject.FindObjectsOfType<TutorialItem>().Where(item => item is not Tutorial_BoardGuide and not Tutorial_TypeText).ToList();
}
