/*
 * Plays real levels without autoplay and checks which tutorial hint is on screen. A run is stepped
 * until its level has loaded, then Hints reads the entries of the scene's TutorialController, and
 * the test looks at which are active before and after a tap.
 */
using ReefRush.Tests.Scenes;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

public sealed class LevelHintTests
{
    // Level -> the kind of hint it shows and its caption, typed in full within a second of the load.
    [Theory]
    [InlineData(1, typeof(Tutorial_DragToMove), "Drag to steer")]
    [InlineData(2, typeof(Tutorial_Swipe), "Drag equal fish together")]
    [InlineData(3, typeof(Tutorial_TapToPlay), "Tap to play")]
    public void ANewcomerReadsWhatToDoWithinASecondOfTheLevelAndATouchClearsIt(int level, Type hintType, string caption)
    {
        using var run = new GameRun(autoplay: false, level: level);
        run.RunUntilLevelLoaded(level);
        // The caption types itself, so it is compared only after these frames have given it time
        // to finish.
        for (var i = 0; i < 60; i++)
        {
            run.Step();
        }

        // Fails if two hints are active as well as if none is, so a hint left over from elsewhere
        // is caught too.
        var showing = Assert.Single(Hints(), hint => hint.GameObject.ActiveInHierarchy);
        Assert.IsType(hintType, showing);
        Assert.Equal(caption, showing.GameObject.GetComponentInChildren<TextLabel>()!.Text);

        run.Tap();

        Assert.DoesNotContain(Hints(), hint => hint.GameObject.ActiveInHierarchy);
        Assert.Empty(run.LogLines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void LevelsAfterTheThirdShowNoHint()
    {
        using var run = new GameRun(autoplay: false, level: 4, fishLevel: 2);
        run.RunUntilLevelLoaded(4);
        run.Step();

        Assert.DoesNotContain(Hints(), hint => hint.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Looks up the controller anew at each call, so call it only once a level has loaded; without
    /// a controller in the scene it throws. Entries are taken to be non-null.
    /// </summary>
    private static IEnumerable<TutorialItem> Hints() =>
        EngineObject.FindObjectOfType<TutorialController>()!.tutorialItems.Select(item => item!);
}
